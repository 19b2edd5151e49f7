namespace Rezirov.Game.UI;

/// <summary>Smooths a line by reading it as a chain of cubic segments that share their ends.</summary>
public sealed class BezierPath : Component
{
    private const int SegmentStride = 3;

    public static BezierPath? Instance => Sole<BezierPath>.Instance;

    public List<Vector2> pathPoints { get; } = [];
    public int segments { get; private set; }
    public int pointCount { get; private set; }

    public static Vector2 BezierPathCalculation(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float t)
    {
        float u = 1 - t;
        return (u * u * u * p0) + (3 * u * u * t * p1) + (3 * u * t * t * p2) + (t * t * t * p3);
    }

    /// <summary>
    /// Appends the samples to <see cref="pathPoints"/>. The first point comes twice and the last is never reached.
    /// </summary>
    public List<Vector2> CreateCurve(IReadOnlyList<Vector2> controlPoints)
    {
        pointCount = controlPoints.Count;
        segments = pointCount / SegmentStride;
        for (int k = 0; k < pointCount - SegmentStride; k += SegmentStride)
        {
            if (k == 0)
                pathPoints.Add(controlPoints[0]);

            int samples = pointCount / segments;
            for (int i = 0; i < samples; i++)
            {
                pathPoints.Add(BezierPathCalculation(
                    controlPoints[k], controlPoints[k + 1], controlPoints[k + 2], controlPoints[k + 3], (float)i / samples));
            }
        }

        return pathPoints;
    }

    public void DeletePath() => pathPoints.Clear();

    protected override void OnWake() => Sole<BezierPath>.Instance = this;
}
