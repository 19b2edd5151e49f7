/*
 * Places m_division corners at equal angles around the centre anchor and lets Outline scale, shift
 * and close them.
 */
namespace Rezirov.Game.UI;

/// <summary>A circle, or with few divisions a regular polygon, going anticlockwise.</summary>
public sealed class DrawCircle : BaseDrawPoints
{
    public float m_radius = 1;
    public float m_startAngle = 90;
    public Node? m_center;

    public override Vector2[]? GetPoints() =>
        m_center.Exists() ? GetEquilateralPolygonPoints(m_center.Position, m_radius, m_division) : null;

    public Vector2[] GetEquilateralPolygonPoints(Vector2 center, float radius, int division)
    {
        if (division <= 0)
            return [Vector2.Zero];

        // With 4 divisions and a start of 90 the angles are 90, 180, 270 and 360 degrees; Outline
        // repeats the first corner, giving 5 points.
        var angles = Enumerable.Range(0, division).Select(i => float.DegreesToRadians((360f / division * i) + m_startAngle));
        return Outline(center, new Vector2(radius), [.. angles.Select(angle => new Vector2(MathF.Cos(angle), MathF.Sin(angle)))]);
    }
}
