namespace Rezirov.Game.Home;

/// <summary>Moves a room monster from wall to wall without end. Monsters are drawn facing left.</summary>
public sealed class UIMoonvineMonsterLoopWalk : Component
{
    private const float CrossingSeconds = 8;
    private const float TurnedRound = 180;

    private Tween? m_leg;

    [NotInTemplate]
    public bool FacesRight
    {
        get => Node.RotationY != 0;
        set => Node.RotationY = value ? TurnedRound : 0;
    }

    /// <summary>Sets out from where the monster stands, the way that it faces.</summary>
    public void Walk(float left, float right)
    {
        Stop();
        float x = Node.LocalPosition.X;
        // After a run to the very wall the mark lies behind it, and it would walk there backwards.
        if (x <= left || x >= right)
            FacesRight = x <= left;

        float goal = FacesRight ? right : left;
        m_leg = Node.TweenLocalX(goal, Math.Abs(goal - x) / (right - left) * CrossingSeconds).OnComplete(() =>
        {
            FacesRight = !FacesRight;
            Walk(left, right);
        });
    }

    public void Stop() => m_leg.Kill();
}
