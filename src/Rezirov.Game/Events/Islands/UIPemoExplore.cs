namespace Rezirov.Game.Events;

/// <summary>
/// The exploration map: thirty islands in a sideways list, each at its own height. It changes no progress: every opening
/// lays the islands out anew from the player's daily record.
/// </summary>
public sealed class UIPemoExplore : UIBaseInit, IUIRefresh
{
    public const int m_islandCount = 30;

    /// <summary>Heights are drawn from this range, both ends included.</summary>
    private const int LowestY = -150;
    private const int HighestY = 150;

    /// <summary>Below this speed of the list, in either direction, the drifting layers keep their own pace.</summary>
    private const float FastScroll = 50;

    private static readonly RunLocal<List<int>?> s_randomYPosition = new();

    private ImageAnimation[] animations = [];

    public static UIPemoExplore? Instance => Sole<UIPemoExplore>.Instance;

    private ScrollView ScrollView => Child<ScrollView>();
    private Node Content => Child();
    private Node ImageCorsair => Child();
    private Node CorsairColumn => Child();

    public void Refresh(params object?[] data)
    {
        bool isBoatOut = IslandProgress.Daily.boat == IslandProgress.BoatOut;
        CorsairColumn.Active = isBoatOut;
        CanvasEventListener.Get(ImageCorsair).onPointerClick = isBoatOut ? ClickCorsair : null;
        CreateIslands();
    }

    public void CreateIslands()
    {
        foreach (var old in Content.GetAllInChildren<UIPemoExploreIsland>(includeInactive: true))
            old.Node.Destroy();

        var heights = GetRandomYPosition();
        for (int n = 1; n <= m_islandCount; n++)
        {
            var island = CreateUIItem<UIPemoExploreIsland>(Content);
            island?.Init(n, heights.ElementAtOrDefault(n - 1));
            if (n == 1 && island is not null)
                UIManager.CheckGuide(island.Node);
        }

        MoveShipIntoTheWay();
    }

    /// <summary>
    /// The island heights, drawn once for the device and kept in a local file, so they never change under the child.
    /// </summary>
    public List<int> GetRandomYPosition()
    {
        if (s_randomYPosition.Value is { } kept)
            return kept;

        var heights = LoadRandomYPosition();
        if (heights is null)
        {
            heights = [.. Enumerable.Range(0, m_islandCount).Select(_ => Dice.Range(LowestY, HighestY + 1))];
            PersistentManager.Save(PersistentName.ExploreRandomY, Utility.ArrayToJson(heights));
        }

        return s_randomYPosition.Value = heights;
    }

    /// <summary>The stored heights; null when there are none, or the file cannot be read.</summary>
    public static List<int>? LoadRandomYPosition() =>
        Utility.ArrayFromJson<int>(PersistentManager.Load(PersistentName.ExploreRandomY));

    public void ClickCorsair(PointerEvent? pointer) => UIManager.Instance.Open(UIStatusName.UICorsair);

    protected override void OnWake()
    {
        Sole<UIPemoExplore>.Instance = this;
        animations = [.. Node.GetAllInChildren<ImageAnimation>()];
        ScrollView.ValueChanged += _ => Drift(ScrollView.Velocity);
    }

    /// <summary>The ship takes its place in the row right after the island that it keeps the child from.</summary>
    private void MoveShipIntoTheWay()
    {
        var daily = IslandProgress.Daily;
        int blocked = Enumerable.Range(1, m_islandCount).FirstOrDefault(n => IslandProgress.IsCurrent(daily, n), m_islandCount);
        CorsairColumn.SetParent(Content);
        CorsairColumn.SiblingIndex = blocked;
    }

    /// <summary>While the list moves fast, the clouds and glints are pushed along with it; then they ease back.</summary>
    private void Drift(Vector2 velocity)
    {
        bool isFast = Math.Abs(velocity.X) > FastScroll;
        foreach (var layer in animations)
        {
            if (isFast)
                layer.SetSpeed(velocity);
            else
                layer.ResetSpeed();
        }
    }
}
