namespace Rezirov.Game.Games;

/// <summary>
/// A word of a train's row. It flies after the finger, and a carriage that shows the same word takes it; anywhere else
/// it goes back to its place. A wrong drop is not counted.
/// </summary>
public abstract class TrainBoxCtrl : UIBaseSelectCtrl
{
    private const string CarriagePrefix = "TrainBox";
    private const string LoadingSound = "TrainLoading";

    /// <summary>The train whose row the box is in, which it loads whichever carriage takes it.</summary>
    protected TrainItem? m_parentItem;

    public string Word => TextOf(Node);

    private static TrainGame? Game => TrainGame.Instance;

    /// <summary>The carriages that the box overlaps now, since neighbours overlap it at once on its way.</summary>
    private readonly List<Collider> m_carriages = [];

    /// <summary>Only the carriages are targets: the row's other boxes are passed over.</summary>
    public override void OnTriggerEnter(Collider other)
    {
        if (!IsCarriage(other))
            return;

        m_carriages.Add(other);
        base.OnTriggerEnter(other);
    }

    /// <summary>Leaving one of two carriages leaves the box over the other.</summary>
    public override void OnTriggerExit(Collider other)
    {
        if (!m_carriages.Remove(other))
            return;

        if (m_carriages is [.., var still])
            m_collider = m_cacheCollider = still;
        else
            base.OnTriggerExit(other);
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_isKinematics = false;
        m_parentItem = Node.GetInParents<TrainItem>();
        CanvasEventListener.Get(this).onPointerDown += _ => Game?.StopGuide();
    }

    /// <summary>On its way home or into a carriage the box meets nothing, so what it overlapped is forgotten.</summary>
    protected override void GoPointUp(PointerEvent pointer)
    {
        base.GoPointUp(pointer);
        m_carriages.Clear();
    }

    protected override bool GetMatch() =>
        Game is { HasAllStars: false } && m_collider is { } target && Word.Length > 0 && Word == TextOf(target.Node);

    protected override void RighMatchAction()
    {
        if (m_cacheCollider is { } target)
            TrainItem.SetAlpha(target.Node, 1);
        Node.Active = false;
        AudioManager.Instance.PlayUI1(LoadingSound);
        m_parentItem?.MatchAdd();
    }

    protected override void WrongMatchAction()
    {
    }

    private static bool IsCarriage(Collider collider) => collider.Node.Name.StartsWith(CarriagePrefix, StringComparison.Ordinal);

    private static string TextOf(Node node) => node.GetInChildren<Label>(includeInactive: true)?.Text ?? "";
}
