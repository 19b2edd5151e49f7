namespace Rezirov.Game.Home;

/// <summary>Lets a cloud drift sideways as the home tree is climbed. Beside a neighbour's tree it stays put.</summary>
public sealed class UIMoonvineCloudMove : Component
{
    private const float StillClimb = 250;

    /// <summary>True drifts to the left.</summary>
    public bool LeftOrRight;

    /// <summary>The drift for each unit of climb.</summary>
    public float speed = 1;

    private Vector2 m_originPosition;
    private Node? m_content;

    protected override void OnStart() => (m_originPosition, m_content) = (Node.AnchoredPosition, UIMoonvine.Instance?.Content);

    protected override void OnUpdate()
    {
        if (m_content is null)
            return;

        float drift = Math.Max(0, (Math.Abs(m_content.AnchoredPosition.Y) - StillClimb + Math.Abs(m_originPosition.Y)) * speed);
        Node.AnchoredPosition = m_originPosition + new Vector2(LeftOrRight ? -drift : drift, 0);
    }
}
