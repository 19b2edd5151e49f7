namespace Rezirov.Game.Shell;

/// <summary>
/// The word book: the words, statements and questions of one book, under a tab for each book. Learned entries play
/// their voices; the others lead to the lesson that teaches them.
/// </summary>
public sealed partial class UIWordList : UIBaseInit
{
    private const string IgnoreKey = "Ignore";
    private const float GrowSeconds = 0.3f;

    /// <summary>Keeps a width that holds a whole number of cells from rounding down to one cell fewer.</summary>
    private const float ColumnSlack = 0.001f;

    private const float SelectedTabY = -160;
    private const float TabY = -150;

    private static readonly Color s_color1 = new(253 / 255f, 164 / 255f, 80 / 255f);
    private static readonly Color s_color2 = new(194 / 255f, 105 / 255f, 72 / 255f);

    private static readonly (string Button, string Label, float X, StudyType Type)[] s_tabs =
    [
        ("BtnWordItem", "WordText", 550, StudyType.Word),
        ("BtnSaySentenceItem", "SaySentenceText", 850, StudyType.Say),
        ("BtnAskSentenceItem", "AskSentenceText", 1150, StudyType.Ask),
    ];

    private List<WordsData> m_leanedWordList = [];
    private ConfigBookModel? m_bookModel;

    public static UIWordList? Instance => Sole<UIWordList>.Instance;

    public StudyType studyType { get; private set; }

    /// <summary>True while nothing plays. Any cell that starts playing takes it, so that one entry plays at a time.</summary>
    public bool playState { get; set; } = true;

    public List<ConfigWordLibraryModel> WordList { get; private set; } = [];
    public List<ConfigSayLibraryModel> SayList { get; private set; } = [];
    public List<ConfigAskLibraryModel> AskList { get; private set; } = [];

    /// <summary>The columns of the word grid, from its width.</summary>
    public int cellCountX { get; private set; }

    private Node Rect => Child();
    private RecyclingList LoopWord => Child<RecyclingList>();
    private RecyclingList LoopSay => Child<RecyclingList>();
    private RecyclingList LoopAsk => Child<RecyclingList>();
    private GridLayout LoopWordContent => Child<GridLayout>();

    public bool ReadedWord(string word) => m_leanedWordList.Exists(learned => learned.word == word);

    /// <summary>Shows another book; the book on show is left as it is.</summary>
    public void SeletBook(ConfigBookModel model)
    {
        if (model == m_bookModel)
            return;

        m_bookModel = model;
        SetFour(studyType);
        var ignored =
            ConfigManager.Rows<ConfigMiscModel>().Where(row => row.key == IgnoreKey).Select(row => row.value).ToHashSet();
        WordList =
            [.. ConfigManager.Rows<ConfigWordLibraryModel>().Where(row => IsOfBook(row.id) && !ignored.Contains(row.word))];
        SayList = [.. ConfigManager.Rows<ConfigSayLibraryModel>().Where(row => IsOfBook(row.id))];
        AskList = [.. ConfigManager.Rows<ConfigAskLibraryModel>().Where(row => IsOfBook(row.id))];
        Refill(LoopWord, WordList.Count);
        Refill(LoopSay, SayList.Count);
        Refill(LoopAsk, AskList.Count);

        bool IsOfBook(string id) => id.Split('_')[0] == model.id;
    }

    /// <summary>Shows one of the three lists, which also frees the play lock.</summary>
    public void SetFour(StudyType type)
    {
        playState = true;
        studyType = type;
        LoopWord.Node.Active = type == StudyType.Word;
        LoopSay.Node.Active = type == StudyType.Say;
        LoopAsk.Node.Active = type == StudyType.Ask;
    }

    protected override void OnWake()
    {
        Sole<UIWordList>.Instance = this;
        Rect.LocalScale = Vector2.Zero;
    }

    protected override void OnStart()
    {
        foreach (var book in ConfigManager.Rows<ConfigBookModel>())
            CreateUIItem<UIWordListBookSelectItem>(Child("BookSelectList"))?.Init(this, book);

        foreach (var tab in s_tabs)
            CanvasEventListener.Get(Child(tab.Button)).onPointerClick = _ => SelectTab(tab.Type);
        CanvasEventListener.Get(Child("BtnClose")).onPointerClick = pointer =>
            UIManager.Instance.Close(UIPopupName.UIWordList, pointer);

        Rect.TweenScale(1, GrowSeconds).Ease(Ease.OutBack);

        var grid = LoopWordContent;
        float width = LoopWord.Node.Size.X - grid.Padding.Left - grid.Padding.Right + grid.Spacing.X + ColumnSlack;
        cellCountX = Math.Max(1, (int)MathF.Floor(width / (grid.CellSize.X + grid.Spacing.X)));
        grid.Columns = cellCountX;
        SelectTab(StudyType.Word);

        var request = ServerManager.GetRequest<GetWordListRequest>(Node);
        request.OnSuccEvent += OnLearnedWords;
        request.Send();
    }

    protected override void OnDestroy() => UIWordListBookSelectItem.FirstToggleInit = false;

    private static void Refill(RecyclingList list, int count)
    {
        list.ClearCells();
        list.TotalCount = count;
    }

    private void OnLearnedWords(List<WordsData> words)
    {
        m_leanedWordList = words;
        if (ConfigManager.Rows<ConfigBookModel>() is [var first, ..])
            SeletBook(first);
    }

    private void SelectTab(StudyType type)
    {
        SetFour(type);
        foreach (var tab in s_tabs)
        {
            bool isSelected = tab.Type == type;
            var button = Child(tab.Button);
            button.Require<Image>().Sprite = GetS(isSelected ? "UIWordListWord" : "UIWordListSentence");
            button.AnchoredPosition = new Vector2(tab.X, isSelected ? SelectedTabY : TabY);
            Child<Label>(tab.Label).Color = isSelected ? s_color1 : s_color2;
        }
    }
}
