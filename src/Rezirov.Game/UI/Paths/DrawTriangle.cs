namespace Rezirov.Game.UI;

/// <summary>An equilateral triangle around its centroid, anticlockwise from the apex.</summary>
public sealed class DrawTriangle : BaseDrawPoints
{
    /// <summary>From the centroid to a corner, for a side of 1.</summary>
    private const float Reach = 1 / 1.7320508f;

    public Node? m_center;
    public float m_length = 0.5f;

    public override Vector2[]? GetPoints() => m_center.Exists() ? GetTrianlePoints(m_center.Position, m_length) : null;

    /// <summary>The side is always <see cref="m_length"/>; <paramref name="length"/> has no effect.</summary>
    public Vector2[] GetTrianlePoints(Vector2 center, float length) =>
        Outline(center, new Vector2(m_length), new(0, Reach), new(-0.5f, -Reach / 2), new(0.5f, -Reach / 2));
}
