namespace Rezirov.Game.Social;

// The 75 tree slots and the five lists of neighbours that fill them.
public sealed partial class UINeighbor
{
    private const string TreeItem = "UINeighborItem";
    private const int GroupSize = 15;
    private const int Groups = 5;

    /// <summary>The five groups of slots, each of 15 but the fifth, which gives its last to the mascot.</summary>
    public List<Node> trans1 { get; private set; } = [];
    public List<Node> trans2 { get; private set; } = [];
    public List<Node> trans3 { get; private set; } = [];
    public List<Node> trans4 { get; private set; } = [];
    public List<Node> trans5 { get; private set; } = [];

    /// <summary>All the slots, area by area, each area's in the order of its template.</summary>
    public List<Node> transAll { get; } = [];

    public Node? pemoPos { get; private set; }

    /// <summary>Sets the area in view and the child's own area from the name of an area image.</summary>
    public void ShopPos(string areaImage)
    {
        if (Enum.GetNames<MapArea>().Contains(areaImage))
            currentindex = playerindex = (int)Enum.Parse<MapArea>(areaImage);
    }

    /// <summary>Shares the slots out: the first fifteen from area 1 on for the fifth list, and so on back to the first.</summary>
    public void AllotPos()
    {
        transAll.Clear();
        foreach (var area in ImageCircle)
            AddListChild(area.Node);
        trans1 = Allocation(0, GroupSize);
        trans2 = Allocation(GroupSize, 2 * GroupSize);
        trans3 = Allocation(2 * GroupSize, 3 * GroupSize);
        trans4 = Allocation(3 * GroupSize, 4 * GroupSize);
        trans5 = Allocation(4 * GroupSize, Groups * GroupSize);

        // The last slot of the last area is the mascot's.
        pemoPos = trans5.Count == GroupSize ? trans5[^1] : null;
        if (pemoPos is not null)
            trans5.RemoveAt(GroupSize - 1);
        if (transAll.Count != Groups * GroupSize)
            Debuger.LogError($"The neighbour map has {transAll.Count} tree slots instead of {Groups * GroupSize}!");
    }

    /// <summary>Plants a tree in each slot for each record. Records beyond the slots are left out.</summary>
    public void CreateNeighbor(List<Node> slots, List<RankItem> records)
    {
        for (int i = 0; i < Math.Min(slots.Count, records.Count); i++)
        {
            CreateTree(slots[i], records[i]);
            if (records[i].id != Player.Instance.Id)
                continue;

            ShopPos(slots[i].Parent?.Parent?.Name ?? "");
            SetInitImageCircle(currentindex);
        }
    }

    /// <summary>Plants the mascot's tree, which the beginner's guide points at.</summary>
    public void CreatePemoTree(Node slot, RankItem record)
    {
        if (CreateTree(slot, record) is not { } tree)
            return;

        if (!BeginnersGuideManager.IsDue(BeginnersGuideEnum.GID_17_NeighborPemo)
            || !tree.Node.ActiveInHierarchy)
            return;

        tree.Node.Add<UIBeginnersGuide>().GuideId = (int)BeginnersGuideEnum.GID_17_NeighborPemo;
        BeginnersGuideManager.CheckBeginnersGuide(tree.Node);
    }

    private void AddListChild(Node area)
    {
        if (area.ChildCount > 0)
            transAll.AddRange(area.Children[0].Children);
    }

    /// <summary>Slots from start to end - 1, or as many of them as there are.</summary>
    private List<Node> Allocation(int start, int end) => [.. transAll.Skip(start).Take(end - start)];

    private void PlaceTrees(NeighborModel models)
    {
        string mascot = GameSettings.Current.mascotId;
        PemoItem = models.fst?.Find(record => record.id == mascot);
        if (PemoItem is not null)
        {
            models.fst!.Remove(PemoItem);
            if (pemoPos is not null)
                CreatePemoTree(pemoPos, PemoItem);
        }

        CreateNeighbor(trans5, models.fst ?? []);
        CreateNeighbor(trans4, models.sec ?? []);
        CreateNeighbor(trans3, models.trd ?? []);
        CreateNeighbor(trans2, models.fth ?? []);
        CreateNeighbor(trans1, models.fif ?? []);
    }

    private static UINeighborItem? CreateTree(Node slot, RankItem record)
    {
        var tree = CreateUIItem(TreeItem, slot)?.Add<UINeighborItem>();
        tree?.Init(record);
        return tree;
    }
}
