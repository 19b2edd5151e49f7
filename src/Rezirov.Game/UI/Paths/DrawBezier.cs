namespace Rezirov.Game.UI;

/// <summary>A cubic Bezier curve from a start point, by two tangent points, to an end point.</summary>
public sealed class DrawBezier : BaseDrawPoints
{
    public Node? startP;
    public Node? endP;
    public Node? startT;
    public Node? endT;

    /// <summary>The four anchors in the world, in the curve's order; null when one is missing.</summary>
    public (Vector2 StartP, Vector2 StartT, Vector2 EndT, Vector2 EndP)? Anchors =>
        startP.Exists() && startT.Exists() && endT.Exists() && endP.Exists()
            ? (startP.Position, startT.Position, endT.Position, endP.Position)
            : null;

    /// <summary>Samples evenly spaced in the curve's parameter, both ends included.</summary>
    public static Vector2[] ComputeBezierPoints(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, int division)
    {
        int steps = Math.Max(1, division);
        return [.. Enumerable.Range(0, steps + 1)
            .Select(i => BezierPath.BezierPathCalculation(p0, p1, p2, p3, (float)i / steps))];
    }

    public override Vector2[]? GetPoints() =>
        Anchors is var (p0, p1, p2, p3) ? ComputeBezierPoints(p0, p1, p2, p3, m_division) : null;
}
