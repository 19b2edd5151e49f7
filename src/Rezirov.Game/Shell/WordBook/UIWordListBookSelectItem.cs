namespace Rezirov.Game.Shell;

/// <summary>A book's tab above the word book. A book that is not out yet says so and cannot be chosen.</summary>
public sealed class UIWordListBookSelectItem : UIBaseInitItem
{
    private static readonly RunLocal<bool> s_firstToggleInit = new();

    private UIWordList? m_wordList;
    private ConfigBookModel m_model = new();

    /// <summary>The first tab has been switched on. The word book clears it when it goes, for its next opening.</summary>
    public static bool FirstToggleInit
    {
        get => s_firstToggleInit.Value;
        set => s_firstToggleInit.Value = value;
    }

    private Toggle ItemToggle => Node.Require<Toggle>();

    public void Init(UIWordList wordList, ConfigBookModel model)
    {
        (m_wordList, m_model) = (wordList, model);
        Child<Label>("SelectedText").Text = model.level;
        Child<Label>("UnSelectedText").Text = model.level;
        OnToggle(!FirstToggleInit);
        if (!FirstToggleInit)
        {
            FirstToggleInit = true;
            ItemToggle.IsOn = true;
        }

        ItemToggle.Interactable = model.active;
        Child("ImageCommingSoon").Active = !model.active;
    }

    /// <summary>Switches the tab on if it is that book's.</summary>
    public void InitSeletButton(string bookId)
    {
        if (m_model.id == bookId)
            ItemToggle.IsOn = true;
    }

    public void OnToggle(bool isOn)
    {
        Child("Selected").Active = isOn;
        Child("UnSelected").Active = !isOn;
    }

    public void OnClick(PointerEvent pointer)
    {
        if (m_model.active)
            m_wordList?.SeletBook(m_model);
    }

    protected override void OnWake()
    {
        ItemToggle.Group = Node.GetInParents<ToggleGroup>();
        ItemToggle.ValueChanged += OnToggle;
        CanvasEventListener.Get(this).onPointerClick = OnClick;
    }
}
