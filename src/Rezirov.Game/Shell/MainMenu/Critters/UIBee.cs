namespace Rezirov.Game.Shell;

/// <summary>The butterfly. A tap sends it to the other side of the screen, and the next one back.</summary>
public sealed class UIBee : Component
{
    private const string Resting = "bfly stay";
    private const string Flying = "butterfly";
    private const int FlightTrack = 1;
    private const int Divisions = 20;
    private const float FlightSeconds = 10;

    public DrawBezier? drawGo;

    /// <summary>Drawn in the same direction as the way out, and flown from its end to its start.</summary>
    public DrawBezier? drawBack;

    private bool m_goHead = true;

    protected override void OnStart()
    {
        if (drawGo is null || Node.Get<Skeleton>() is not { } butterfly)
            return;

        butterfly.Show(Resting, loop: true);
        CanvasEventListener.Get(Node).onPointerClick = _ => Fly(butterfly);
    }

    private void Fly(Skeleton butterfly)
    {
        if ((m_goHead ? drawGo : drawBack)?.Anchors is not var (startP, startT, endT, endP))
            return;

        butterfly.ClearTracks();
        butterfly.SetToSetUpPose();
        butterfly.Play(Flying, loop: true, FlightTrack);
        butterfly.TakesInput = false;

        var path = m_goHead
            ? DrawBezier.ComputeBezierPoints(startP, startT, endT, endP, Divisions)
            : DrawBezier.ComputeBezierPoints(endP, endT, startT, startP, Divisions);
        Node.LocalScale = new Vector2(m_goHead ? 1 : -1, 1);
        Node.TweenPath(path, FlightSeconds).OnComplete(() => butterfly.Completed += Settle);

        // At the end of a wing beat, so that the wings do not jump.
        void Settle(string animation)
        {
            butterfly.Completed -= Settle;
            butterfly.Show(Resting, loop: true);
            butterfly.TakesInput = true;
            m_goHead = !m_goHead;
        }
    }
}
