namespace Rezirov.Game.UI;

/// <summary>Scrolls one of several screen-wide sibling strips sideways without end. A drag can steer it.</summary>
public sealed class ImageAnimation : Component
{
    /// <summary>The share of the way back to the starting speed that each frame covers.</summary>
    private const float ResetRate = 0.05f;

    private const float SpeedTolerance = 0.001f;

    public bool isStatic;

    /// <summary>Canvas units a second, negative to the left. It must not start at zero, since steering divides by it.</summary>
    public float speed;

    private bool m_startingIsStatic;
    private float m_startingSpeed;
    private float m_wrapDistance;
    private bool m_isReset;

    public void SetSpeed(Vector2 delta)
    {
        isStatic = false;
        if (m_startingSpeed != 0)
            speed = Sign(-delta.X) * (m_startingSpeed - (delta.X / m_startingSpeed));
    }

    public void ResetSpeed()
    {
        m_isReset = true;
        isStatic = m_startingIsStatic;
    }

    protected override void OnWake()
    {
        (m_startingSpeed, m_startingIsStatic) = (speed, isStatic);
        m_wrapDistance = (Screen.Width + Node.Size.X) / 2;
    }

    protected override void OnUpdate()
    {
        if (isStatic)
            return;

        int direction = Sign(speed);
        float x = Node.AnchoredPosition.X + (speed * Clock.DeltaTime);
        if (Sign((direction * m_wrapDistance) - x) != direction)
            x -= direction * Screen.Width * (Node.Parent?.ChildCount ?? 1);
        Node.AnchoredPosition = Node.AnchoredPosition.WithX(x);
        if (m_isReset)
            EaseSpeedBack();
    }

    private static int Sign(float value) => value >= 0 ? 1 : -1;

    private void EaseSpeedBack()
    {
        speed = float.Lerp(speed, m_startingSpeed, ResetRate);
        if (Math.Abs(speed - m_startingSpeed) < SpeedTolerance)
            (speed, m_isReset) = (m_startingSpeed, false);
    }
}
