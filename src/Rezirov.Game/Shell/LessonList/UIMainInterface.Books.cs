/*
 * Fills the lesson list and moves it between books. InitBookSelectList makes one tab per
 * configured book and InitBook makes the tiles; a tap on a tab goes through SeletBook to
 * ReInitBookList, which empties the shelves before InitBook fills them again. SetGotoSelectLesson
 * takes the same path and scrolls after a delay. The tiles on show are kept in m_tiles, which
 * refreshing, selecting and scrolling all work from.
 */
namespace Rezirov.Game.Shell;

// The tabs, and the tiles of the chosen book.
public sealed partial class UIMainInterface
{
    private const string TeachingBook = "T";
    private const string FirstBook = "0";

    private const float JumpDelay = 0.5f;
    private const float JumpSeconds = 0.2f;

    /// <summary>How far below the view's top edge a jump leaves the lesson's tile.</summary>
    private const float JumpDepth = 580;

    private readonly List<UIMainInterfaceBookSelectItem> m_tabs = [];
    private readonly List<UIMainLessonItem> m_tiles = [];
    private ConfigBookModel? m_currentInitBookModel;

    private ScrollView ScrollView => Child<ScrollView>();
    private Node Shelves => Child();

    /// <summary>Shows the lesson's book and scrolls to its tile.</summary>
    public void SetGotoSelectLesson(ConfigLessonModel model)
    {
        // The teaching lessons have no tab of their own: they lead the first book.
        string bookId = model.IsTeachLesson ? FirstBook : model.id.Split('_')[0];
        // Switching a tab on changes only its look, because books are loaded from the tab's click.
        // The list therefore has to be rebuilt here as well.
        m_tabs.ForEach(tab => tab.InitSeletButton(bookId));
        m_currentInitBookModel = m_tabs.Find(tab => tab.Model.id == bookId)?.Model;
        ReInitBookList(bookId);
        After(JumpDelay, () => GotoTaskLesson(model));
    }

    public void SeletBook(ConfigBookModel book)
    {
        if (book == m_currentInitBookModel)
            return;

        m_currentInitBookModel = book;
        ReInitBookList(book.id);
    }

    public void ReInitBookList(string bookId)
    {
        // The tile list must be emptied along with the shelves, or later refreshes would reach
        // tiles that were removed.
        m_tiles.Clear();
        Shelves.ClearAllChild();
        ScrollView.StopMovement();
        Shelves.AnchoredPosition = Shelves.AnchoredPosition.WithY(0);
        InitBook(bookId);
    }

    /// <summary>
    /// Adds to whatever is on the shelves, so they must be empty beforehand.
    /// </summary>
    public void InitBook(string bookId)
    {
        GuideTLesson = GuideFristLesson = null;
        if (bookId == FirstBook)
        {
            foreach (var lesson in ConfigLessonModel.GetLessons(TeachingBook))
                GuideTLesson = AddGuideMarker(AddTile(lesson), BeginnersGuideEnum.GID_1_TeachingLesson);
        }

        // ToList is what creates the tiles: Select is lazy, and for any book but the first the
        // condition below never looks at the result.
        var tiles = ConfigLessonModel.GetLessons(bookId).Select(AddTile).ToList();
        if (bookId == FirstBook && tiles is [var first, ..])
            GuideFristLesson = AddGuideMarker(first, BeginnersGuideEnum.GID_23_FristLesson);
    }

    public void RefAllLesson() => m_tiles.ForEach(tile => tile.Init(tile.Model));

    /// <summary>Highlights that lesson's tile and no other.</summary>
    public void SetLessonSelectState(ConfigLessonModel model) => m_tiles.ForEach(tile => tile.SetSelected(tile.Model == model));

    private void InitBookSelectList()
    {
        foreach (var book in ConfigManager.Rows<ConfigBookModel>())
        {
            if (CreateUIItem<UIMainInterfaceBookSelectItem>(Child("BookSelectList")) is not { } tab)
                continue;

            tab.Init(this, book);
            m_tabs.Add(tab);
        }

        m_tabs.ForEach(tab => tab.InitSeletButton(FirstBook));
    }

    private static Node? AddGuideMarker(UIMainLessonItem? tile, BeginnersGuideEnum step)
    {
        if (tile is null)
            return null;

        tile.Node.GetOrAdd<UIBeginnersGuide>().GuideId = (int)step;
        return tile.Node;
    }

    private UIMainLessonItem? AddTile(ConfigLessonModel lesson)
    {
        if (CreateUIItem<UIMainLessonItem>(Shelves) is not { } tile)
            return null;

        tile.Init(lesson);
        m_tiles.Add(tile);
        return tile;
    }

    /// <summary>
    /// Scrolls so that the tile sits JumpDepth below the top, but never above the list's start: a
    /// tile at -1000 gives 420, one at -300 gives 0.
    /// </summary>
    private void GotoTaskLesson(ConfigLessonModel model)
    {
        SetLessonSelectState(model);
        if (m_tiles.Find(tile => tile.Model == model) is { } found)
            Shelves.TweenAnchoredY(MathF.Max(0, MathF.Abs(found.Node.AnchoredPosition.Y) - JumpDepth), JumpSeconds);
    }
}
