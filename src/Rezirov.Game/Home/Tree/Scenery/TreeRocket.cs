namespace Rezirov.Game.Home;

/// <summary>
/// The rocket that carries the view to the top of a tree. It shoots off on arrival, and comes back as a button once the child
/// has climbed down a way.
/// </summary>
public sealed class TreeRocket : Component
{
    private const float RoomsPerSecond = 2.25f;
    private const float OfferedBelowTop = 950;
    private const float WithdrawnBelowTop = 50;
    private const float LeaveDelay = 0.25f;
    private const float LeaveSeconds = 0.5f;
    private const float GoneY = 1500;
    private const float ParkedY = 130;

    private Tween? m_flight;
    private Tween? m_leaving;

    /// <summary>The content's y at the top; unknown until the first flight has ended.</summary>
    private float? m_top;

    public required Skeleton Figure { get; set; }
    public required ScrollView View { get; set; }
    public required Node Content { get; set; }

    public bool IsFlying => m_flight is not null;

    public Tween Fly(float toY, int rooms)
    {
        m_flight.Kill();
        m_leaving.Kill();
        Park(shown: true);
        Figure.Show("rocket fly", loop: true);
        View.StopMovement();
        return m_flight = this.TweenSequence()
            .Append(Content.TweenLocalY(toY, rooms / RoomsPerSecond).Ease(Ease.InOutCubic))
            .Append(() => Arrive(toY));
    }

    protected override void OnUpdate()
    {
        if (m_top is not { } top || IsFlying || m_leaving is not null)
            return;

        float belowTop = Content.AnchoredPosition.Y - top;
        if (belowTop is > OfferedBelowTop or < WithdrawnBelowTop)
            Figure.Node.Active = belowTop > OfferedBelowTop;
    }

    private void Arrive(float top)
    {
        (m_flight, m_top) = (null, top);
        Figure.Show("rocket idel", loop: true);
        m_leaving = Figure.Node.TweenAnchoredY(GoneY, LeaveSeconds).Delay(LeaveDelay).OnComplete(() => Park(shown: false));
    }

    private void Park(bool shown)
    {
        m_leaving = null;
        Figure.Node.Active = shown;
        Figure.Node.AnchoredPosition = Figure.Node.AnchoredPosition.WithY(ParkedY);
    }
}
