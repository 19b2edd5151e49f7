/*
 * Wires up the wall's clicks and fills it with rows of badge cells, each run by a UIMedalItem that
 * calls back into SetMagicBook when it is clicked. SetMagicBook shows that badge's books in one
 * shared grid of buttons and stores each book's key in its button's name. A click hands that name
 * to OpenBook, which derives the page sprite and the sound from it. Closing the page and
 * destroying the wall both end in EndReading, which stops the voice and undoes the music freeze if
 * this wall made it.
 */
namespace Rezirov.Game.Home;

/// <summary>The badge wall. A badge has a star for each of its magic books, and an owned book reads its page aloud.</summary>
public sealed class UIMedal : UIBaseInit, IUIRefresh
{
    private const int BadgesPerRow = 3;
    private const float RingHalfTurn = 180;
    private const float RingHalfTurnSeconds = 0.5f;
    private const float TabSeconds = 0.05f;
    private const float InactiveTabAlpha = 0.5f;

    private AudioSource? m_audio;
    /// <summary>
    /// True only while a page is open whose opening froze the music, so EndReading lifts no freeze
    /// made elsewhere.
    /// </summary>
    private bool m_hasPausedMusic;
    /// <summary>
    /// The tabs' resting places, read in OnStart from the layout, where Tab1 stands as the active
    /// one and Tab2 as the inactive one.
    /// </summary>
    private float m_activeTabPosX;
    private float m_inactiveTabPosX;

    public static UIMedal? Instance => Sole<UIMedal>.Instance;

    private Mask Tab1 => Child<Mask>();
    private Mask Tab2 => Child<Mask>();
    private Node BookGrid => Child();
    private Label BadgeName => Child<Label>("Name");
    private Image Icon => Child<Image>();
    private Node Select => Child();
    private Node RingDots => Child();
    private Node BookView => Child();
    private Image ImageBook => Child<Image>("Book");

    public void Refresh(params object?[] data)
    {
        CanvasEventListener.Get(Child("ImageClose")).onPointerClick = pointer =>
            UIManager.Instance.Close(UIPopupName.UIMedal, pointer);
        CanvasEventListener.Get(Child("ImageTab1")).onPointerClick = _ => SetActiveTab(Tab1, Tab2);
        CanvasEventListener.Get(Child("ImageTab2")).onPointerClick = _ => SetActiveTab(Tab2, Tab1);
        CanvasEventListener.Get(Child("BookClose")).onPointerClick = _ => CloseBook();
        // The name is read at the click, not here, because ShowBook renames the buttons for each
        // badge.
        foreach (var button in BookGrid.Children)
            CanvasEventListener.Get(button).onPointerClick = _ => OpenBook(button.Name);
        // Seven badges make rows of 3, 3 and 1; AddRow hides the cells left over.
        foreach (int[] badges in ConfigBadgeModel.GetBadgeItems().Chunk(BadgesPerRow))
            AddRow(badges);

        // Incremental loops start each half turn where the last one ended, so the ring keeps
        // turning instead of snapping back from 180 to 0.
        RingDots.TweenSpin(RingHalfTurn, RingHalfTurnSeconds).Loops(Tween.Forever, LoopKind.Incremental);
        SettMagicBookActive(false);
    }

    /// <summary>Shows a badge's books, and puts the ring behind its cell.</summary>
    public void SetMagicBook(int id, Node cell)
    {
        SettMagicBookActive(true);
        BadgeName.Text = ConfigBadgeModel.GetIcon(id);
        Icon.Sprite = GetS(ConfigBadgeModel.GetIcon(id));
        Icon.SetNativeSize();
        PlayTweener(Icon.Node);

        var books = ConfigBadgeModel.GetMagicBooks(id);
        foreach (var (i, button) in BookGrid.Children.Index())
        {
            button.Active = i < books.Count;
            if (button.Active)
                ShowBook(button, books[i]);
        }

        // One ring serves the whole wall and moves from cell to cell. As first sibling it is drawn
        // before the cell's other children, hence behind them.
        Select.SetParent(cell, false);
        Select.SiblingIndex = 0;
        Select.LocalPosition = Vector2.Zero;
    }

    protected override void OnWake() => Sole<UIMedal>.Instance = this;

    protected override void OnStart() =>
        (m_activeTabPosX, m_inactiveTabPosX) = (Tab1.Node.AnchoredPosition.X, Tab2.Node.AnchoredPosition.X);

    /// <summary>
    /// The wall can go while a page is still open, and the voice and the frozen music must not
    /// outlast it.
    /// </summary>
    protected override void OnDestroy() => EndReading();

    private static void PlayTweener(Node node)
    {
        foreach (var tweener in node.Components.OfType<GlideTweener>())
            tweener.PlayForward();
    }

    private static void MoveTab(Mask tab, float x, float wordAlpha)
    {
        var word = tab.Node.Children.First(child => child.Name == "Word").Require<Image>();
        // The word's alpha changes only when the slide ends.
        tab.Node.TweenAnchoredX(x, TabSeconds).OnComplete(() => word.Color = word.Color with { A = wordAlpha });
    }

    private void AddRow(int[] badges)
    {
        foreach (var (i, cell) in CreateUIItem(nameof(UIMedalItem), Child("Content"))?.Children.Index() ?? [])
        {
            cell.Active = i < badges.Length;
            if (cell.Active)
                cell.Add<UIMedalItem>().Init(this, badges[i]);
        }
    }

    private void SettMagicBookActive(bool active)
    {
        BookGrid.Active = BadgeName.Node.Active = Icon.Node.Active = active;
        Child("Invitation").Active = !active;
    }

    private void ShowBook(Node button, Unit book)
    {
        bool isOwned = ConfigBadgeModel.IsHad(book);
        // The name doubles as the key for the cover, page and sound: parts that print as 2 and 5
        // give "25", hence "UIBook25" and "Book25".
        button.Name = $"{book.book}{book.unit}";
        var cover = button.Require<Image>();
        cover.Sprite = GetS(isOwned ? $"UIMonsterBook{button.Name}" : "UIMonsterBook");
        // A book that is not owned shows the plain cover and takes no input.
        cover.TakesInput = isOwned;
        PlayTweener(button);
    }

    private void OpenBook(string book)
    {
        BookView.Active = true;
        ImageBook.Sprite = GetS($"UIBook{book}");
        m_audio = AudioManager.Instance.Play($"Book{book}");

        // The tree has paused the main music for its own, and closing the page must not bring it back.
        m_hasPausedMusic = !Manager.Instance.IsBgSoundFrozen;
        Manager.Instance.BgSoundFreeze(true);
    }

    private void CloseBook()
    {
        BookView.Active = false;
        EndReading();
    }

    /// <summary>
    /// Clearing both fields makes a second call do nothing, as when the wall is destroyed after its
    /// page was closed.
    /// </summary>
    private void EndReading()
    {
        m_audio?.Stop();
        if (m_hasPausedMusic)
            Manager.InstanceOrNull?.BgSoundFreeze(false);
        (m_audio, m_hasPausedMusic) = (null, false);
    }

    private void SetActiveTab(Mask activeTab, Mask inactiveTab)
    {
        (activeTab.Enabled, inactiveTab.Enabled) = (false, true);
        MoveTab(activeTab, m_activeTabPosX, wordAlpha: 1);
        MoveTab(inactiveTab, m_inactiveTabPosX, InactiveTabAlpha);
    }
}
