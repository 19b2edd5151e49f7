namespace Rezirov.Game.Social;

/// <summary>
/// A little creature in a room of a neighbour's tree. A tap catches it for seeds, once per tree and as long as the day's
/// catches last; it shows what it brought in a bubble and is gone.
/// </summary>
public abstract class Critter : UIBaseInitItem
{
    protected RankItem m_model = new();
    protected int wormid;
    protected int seednum;
    protected int layernum;

    /// <summary>True while it is on its way: climbing, or in the air.</summary>
    protected bool dir = true;

    /// <summary>Set once it is caught. It then neither moves on nor changes its animation.</summary>
    protected bool bird;

    public bool IsCaught => bird;

    /// <summary>The part that moves.</summary>
    public Skeleton Skele => Child<Skeleton>();

    protected Node ImageBtn => Child();

    /// <summary>Plays the sound of being caught, each kind on its own effect channel.</summary>
    protected abstract void PlayCaughtSound();

    /// <summary>The caught animation, which differs on the way and at rest.</summary>
    protected abstract string CaughtAnimation { get; }

    /// <summary>
    /// The day's catches on neighbours' trees: the place entry for them, or else the first entry. None leaves nothing to catch.
    /// </summary>
    public static CatchPlace? NeighbourCatchPlace()
    {
        var places = Player.Instance.CatchModel?.place ?? [];
        return places.Find(place => place.place == UIMoonvineSeed.NeighborTree) ?? places.FirstOrDefault();
    }

    /// <summary>Whether the player may still catch on this neighbour's tree.</summary>
    public static bool MayCatchAt(string neighbour) =>
        NeighbourCatchPlace() is { left: > 0 } && !(Player.Instance.CatchModel?.catched.Contains(neighbour) ?? false);

    public void ClickGetGift(PointerEvent? pointer)
    {
        if (!MayCatchAt(m_model.id))
            return;

        var request = ServerManager.GetRequest<CatchModelRequest>(Node);
        if (request.IsRequesting)
            return;

        request.Send(m_model.id, layernum, UIMoonvineSeed.NeighborTree, wormid);
        request.OnSuccEvent += Caught;
    }

    /// <summary>Plays one animation from the set-up pose; with <paramref name="notify"/> its end lets the bubble out.</summary>
    public void Ske(string name, bool loop, bool notify) => Skele.Show(name, loop, notify ? ShowSeeds : null);

    protected void Bind(RankItem model, int layer)
    {
        (m_model, layernum) = (model, layer);
        CanvasEventListener.Get(ImageBtn).onPointerClick = ClickGetGift;
    }

    private void Caught(int num)
    {
        seednum = num;
        bird = true;
        PlayCaughtSound();
        CanvasEventListener.Get(ImageBtn).onPointerClick = null;
        Ske(CaughtAnimation, loop: false, notify: true);
    }

    private void ShowSeeds()
    {
        if (Node.Parent is { } room && CreateUIItem<UIMoonvineSeed>(room) is { } bubble)
        {
            bubble.Node.Position = Skele.Node.Position;
            bubble.InitByNeighbor(UIMoonvineSeed.NeighborTree, seednum);
        }

        Node.Destroy();
    }
}
