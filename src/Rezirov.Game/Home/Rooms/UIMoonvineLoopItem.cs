namespace Rezirov.Game.Home;

/// <summary>One room of a tree, with its monster and its furniture.</summary>
public sealed class UIMoonvineLoopItem : Component
{
    private const int MossKinds = 4;
    private const float NearStep = 662;
    private const float NearFromY = 382;
    private const float NearToY = -867;

    public UIMoonvineMonsterCtrl m_monster => field ??= Part<UIMoonvineMonsterCtrl>();

    public UIMoonvineFurniturePlaceCtrl m_placeFurniture => field ??= Part<UIMoonvineFurniturePlaceCtrl>();

    /// <summary>Whether that floor is in or near the view when the tree's content is at <paramref name="y"/>.</summary>
    public static bool IsNearView(int floor, float y) =>
        y > NearToY - (NearStep * floor) && (floor == 0 || y < NearFromY - (NearStep * floor));

    public void Init(int monster, List<Tree> trees)
    {
        m_monster.Init(monster);
        m_placeFurniture.Init(monster, trees.FindLast(tree => tree.levelId == monster));
    }

    public void M_monster(bool b) => m_monster.Node.Active = b;

    /// <summary>The floor lies in front of the furniture, so only one of the two can take touches.</summary>
    public void SetEditable(bool editable)
    {
        m_monster.ImageTrack.TakesInput = !editable;
        Node.GetAllInChildren<PlacedPiece>().ForEach(piece => piece.SetActive(editable));
    }

    protected override void OnWake() => Node.Child("Trunk/Moss").Require<Image>().Sprite =
        Node.Require<CanvasSprites>().Get($"UIMoonvineMonsterHomeMoss_{Dice.Range(1, MossKinds + 1)}");

    private T Part<T>() where T : Component =>
        Node.GetInChildren<T>(includeInactive: true) ?? throw new InvalidOperationException($"A room has no {typeof(T).Name}.");
}
