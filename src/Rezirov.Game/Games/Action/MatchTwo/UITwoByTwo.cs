namespace Rezirov.Game.Games;

/// <summary>
/// A 4 × 4 board of the level's pictures. Sliding one onto a neighbour swaps them; two equal pictures side by side vanish,
/// the rest fall and new ones drop in. Each of four targets earns a star at ten of its pictures. There are no wrong answers.
/// </summary>
public sealed partial class UITwoByTwo : UIBaseLevelGame
{
    public const int RowNum = 4;
    public const int ColunmNum = 4;
    private const int Targets = 4;
    private const float SwapSeconds = 0.3f;
    private const float VanishSeconds = 0.5f;
    private const float FallSeconds = 0.5f;

    public Node[,] m_cacheTransformArray = new Node[RowNum, ColunmNum];
    public Node[,] m_showTransformArray = new Node[RowNum, ColunmNum];
    public CellModel[,] m_cellModelArray = new CellModel[RowNum, ColunmNum];
    public List<CellModel> m_findMatchTwoList = [];
    public Dictionary<string, UITwoByTwoShape> m_target = [];

    /// <summary>
    /// The level has been ended. The fourth star may land after the fall of its match, so moves go on after it until a fall
    /// ends with four stars; then the board is done, and the level is ended once.
    /// </summary>
    private bool m_hasEnded;

    public static UITwoByTwo? Instance => Sole<UITwoByTwo>.Instance;

    /// <summary>Whether the board takes a slide now: not while anything moves.</summary>
    public bool IsSettled => Container.TakesInput;

    private Group Container => Child<Group>();
    private Node GridShapes => Child();
    private Node HorizontalCache => Child();
    private Node HorizontalShow => Child();

    public override void Refresh()
    {
        CustomGameEndEvent = () => { };
        InitShapes();
        InitCellsPosition(HorizontalCache, m_cacheTransformArray);
        InitCellsPosition(HorizontalShow, m_showTransformArray);
        Layout.Rebuild(HorizontalCache);
        Layout.Rebuild(HorizontalShow);
        InitCellsArray();
        RandomShowContent();
    }

    public override void PlayGame()
    {
    }

    public static CellModel? GetCellModel(int row, int colunm) =>
        row is < 0 or >= RowNum || colunm is < 0 or >= ColunmNum ? null : Instance?.m_cellModelArray[row, colunm];

    public static CellModel? GetCellModel(UITwoByTwoItem item) =>
        Instance?.m_cellModelArray.Cast<CellModel>().FirstOrDefault(cell => cell.ItemComponent == item);

    /// <summary>Two cells side by side in a row or a column.</summary>
    public static bool CheckCanMove(CellModel? current, CellModel? other) => current is not null && other is not null &&
        ((current.Row == other.Row && Math.Abs(current.Colunm - other.Colunm) == 1) ||
         (current.Colunm == other.Colunm && Math.Abs(current.Row - other.Row) == 1));

    /// <summary>Swaps two neighbours, and back again unless the swap makes a pair.</summary>
    public void BeginMove(CellModel current, CellModel other)
    {
        if (!CheckCanMove(current, other) || !IsSettled || m_hasEnded)
            return;

        Container.TakesInput = false;
        StartRoutine(SwapAndSettle(current, other));
    }

    protected override void OnWake() => Sole<UITwoByTwo>.Instance = this;

    private void InitShapes()
    {
        foreach (var word in m_originalWordList.Take(Targets))
        {
            if (CreateUIItem("UITwoByTwoShape", GridShapes)?.Add<UITwoByTwoShape>() is not { } shape
                || word.sprite is not { } picture)
                continue;

            shape.Init(picture);
            m_target[picture.Name] = shape;
        }
    }

    private void InitCellsPosition(Node parent, Node[,] positions)
    {
        for (int c = 0; c < ColunmNum; c++)
        {
            var column = CreateUIItem("UITwoByTwoVertical", parent)!;
            for (int r = 0; r < RowNum; r++)
                positions[r, c] = CreateUIItem("UITwoByTwoItemPosition", column)!;
        }
    }

    private void InitCellsArray()
    {
        for (int r = 0; r < RowNum; r++)
        {
            for (int c = 0; c < ColunmNum; c++)
            {
                var item = CreateUIItem("UITwoByTwoItem", Container.Node)!.Add<UITwoByTwoItem>();
                item.Node.Position = m_showTransformArray[r, c].Position;
                m_cellModelArray[r, c] = new CellModel(r, c) { ItemComponent = item, ShowPosition = m_showTransformArray[r, c] };
            }
        }
    }

    /// <summary>
    /// A first board with no pair, but with one that a single swap can make. Most random boards have a pair, so many are
    /// drawn: they are drawn as word indices, and only the one that fits is shown.
    /// </summary>
    private void RandomShowContent()
    {
        var pictures = m_randomWordList.ConvertAll(word => word.sprite?.Name);
        var board = new int[RowNum, ColunmNum];
        do
        {
            for (int r = 0; r < RowNum; r++)
            {
                for (int c = 0; c < ColunmNum; c++)
                    board[r, c] = Dice.Range(0, m_randomWordList.Count);
            }
        }
        while (HasPair(board, pictures, 1) || !HasPair(board, pictures, 2));

        for (int r = 0; r < RowNum; r++)
        {
            for (int c = 0; c < ColunmNum; c++)
                ShowWord(m_cellModelArray[r, c].ItemComponent!, m_randomWordList[board[r, c]]);
        }
    }

    /// <summary>Whether two places that many apart in a row or a column show the same picture.</summary>
    private static bool HasPair(int[,] board, List<string?> pictures, int offset)
    {
        for (int r = 0; r < RowNum; r++)
        {
            for (int c = 0; c < ColunmNum; c++)
            {
                string? picture = pictures[board[r, c]];
                if ((c + offset < ColunmNum && pictures[board[r, c + offset]] == picture)
                    || (r + offset < RowNum && pictures[board[r + offset, c]] == picture))
                    return true;
            }
        }

        return false;
    }

    private void RandomShapeItem(UITwoByTwoItem item) => ShowWord(item, m_randomWordList[Dice.Range(0, m_randomWordList.Count)]);

    private static void ShowWord(UITwoByTwoItem item, ConfigWordLibraryModel word)
    {
        item.SetSprite(word.sprite);
        item.Word = word;
    }

    /// <summary>The two items change places, and the board knows them in their new places.</summary>
    private Sequence SwapMove(CellModel current, CellModel other)
    {
        AudioManager.Instance.Play("matchTwoSwap");
        var (a, b) = (current.ItemComponent!, other.ItemComponent!);
        var moves = this.TweenSequence();
        moves.Insert(0, a.Node.TweenPosition(b.Node.Position, SwapSeconds));
        moves.Insert(0, b.Node.TweenPosition(a.Node.Position, SwapSeconds));
        (current.ItemComponent, other.ItemComponent) = (b, a);
        return moves;
    }
}
