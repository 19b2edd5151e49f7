namespace Rezirov.Game.Home;

// What the drawer offers. Counts come from the pieces that stand in the tree, so they hold whatever has been saved and
// whichever cells exist.
public sealed partial class UIMoonvineFurniture
{
    /// <summary>The ids below it are flotage.</summary>
    private const int FirstFurnitureId = 101;

    /// <summary>The furniture and flotage ids on offer, from left to right.</summary>
    public readonly List<int> publicList = [];

    private bool m_isStocked;

    public FurnitureShop Shop => field ??= new FurnitureShop(this);

    public Node ContentFurniture => Child();

    private RecyclingList ScrollView => Child<RecyclingList>("ScrollViewFurniture");

    public List<PlacedPiece> PlacedCopies(int id) =>
        HomeTree.Node.GetAllInChildren<PlacedPiece>().FindAll(piece => piece.ItemId == id);

    /// <summary>The owned copies that do not stand in the tree.</summary>
    public int FreeCount(int id) => OwnedCount(id) - PlacedCopies(id).Count;

    /// <summary>After a copy has left or come back. A gift is listed only while one is free, and returns at the front.</summary>
    public void Recount(int id)
    {
        Stock();
        bool isWanted = !IsGift(id) || FreeCount(id) > 0;
        if (isWanted == publicList.Contains(id))
        {
            ContentFurniture.GetAllInChildren<DrawerCell>().Find(cell => cell.ItemId == id)?.CalculateCount();
            return;
        }

        if (!publicList.Remove(id))
            publicList.Insert(0, id);
        Refill();
    }

    public void Refill()
    {
        Stock();
        ScrollView.ClearCells();
        ScrollView.TotalCount = publicList.Count;
    }

    private static int OwnedCount(int id) =>
        id < FirstFurnitureId ? ConfigFlotageModel.GetFlotageCount(id) : ConfigFurnitureModel.GetFurnCount(id);

    private static bool IsGift(int id) => id < FirstFurnitureId || ConfigFurnitureModel.GetModel(id) is { IsSpecial: true };

    /// <summary>
    /// The drawer opens closed and the tree is heavy to build, so its list is made the first time that it is wanted: when the
    /// drawer starts to open, or a piece leaves or comes back.
    /// </summary>
    private void Stock()
    {
        if (m_isStocked)
            return;

        m_isStocked = true;
        CreateFurnitures();
    }

    /// <summary>What can be placed for free comes first, the latest in front: flotage, special pieces, ordinary ones.</summary>
    private void CreateFurnitures()
    {
        // With enough stars the list runs on into the special pieces, owned or not.
        List<int> ordinary = [.. ConfigFurnitureModel.GetFrurnByStar().Where(row => !row.IsSpecial).Select(row => row.id)];
        var special = ConfigFurnitureModel.GetNewFrurnByStar().Select(row => row.id);
        var flotage = ConfigFlotageModel.GetFlotage().Select(row => row.id);
        var free = ordinary.Concat(special).Concat(flotage).Where(id => OwnedCount(id) > 0 && FreeCount(id) > 0);
        publicList.AddRange(free.Reverse().Union(ordinary));

        ScrollView.TemplateFor = CellTemplateOf;
        ScrollView.TotalCount = publicList.Count;
        m_bili = ArrowStepFor(publicList.Count);
    }

    private Template? CellTemplateOf(int index) => Resources.Load<Template>(UIItemPath + publicList[index] switch
    {
        < FirstFurnitureId => nameof(UIMoonvineFlotageItem),
        var id when IsGift(id) => nameof(UIMoonvineNewFurnitureItem),
        _ => nameof(UIMoonvineFurnitureItem),
    });
}
