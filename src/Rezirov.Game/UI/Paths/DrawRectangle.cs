namespace Rezirov.Game.UI;

/// <summary>A rectangle by its corners and the middles of its sides, anticlockwise from the top.</summary>
public sealed class DrawRectangle : BaseDrawPoints
{
    public Node? m_center;
    public float m_width = 10;
    public float m_height = 10;

    public static Vector2[] GetRectanglePoints(Vector2 center, float width, float height) => Outline(
        center, new Vector2(width, height) / 2,
        new(0, 1), new(-1, 1), new(-1, 0), new(-1, -1), new(0, -1), new(1, -1), new(1, 0), new(1, 1));

    public override Vector2[]? GetPoints() => m_center.Exists() ? GetRectanglePoints(m_center.Position, m_width, m_height) : null;
}
