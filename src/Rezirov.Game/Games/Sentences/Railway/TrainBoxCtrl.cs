namespace Rezirov.Game.Games;

/// <summary>
/// A word of a train's row. It flies after the finger, and a carriage that shows the same word takes it; anywhere else
/// it goes back to its place. A wrong drop is not counted.
/// </summary>
public abstract class TrainBoxCtrl : TargetsSelectCtrl
{
    private const string CarriagePrefix = "TrainBox";
    private const string LoadingSound = "TrainLoading";

    /// <summary>The train whose row the box is in, which it loads whichever carriage takes it.</summary>
    protected TrainItem? m_parentItem;

    public string Word => TextOf(Node);

    private static TrainGame? Game => TrainGame.Instance;

    protected override void OnStart()
    {
        base.OnStart();
        m_isKinematics = false;
        m_parentItem = Node.GetInParents<TrainItem>();
        CanvasEventListener.Get(this).onPointerDown += _ => Game?.StopGuide();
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

    /// <summary>Only the carriages: the row's other boxes are passed over.</summary>
    protected override bool IsTarget(Collider collider) =>
        collider.Node.Name.StartsWith(CarriagePrefix, StringComparison.Ordinal);

    private static string TextOf(Node node) => node.GetInChildren<Label>(includeInactive: true)?.Text ?? "";
}
