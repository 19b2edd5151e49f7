/*
 * Turns waypoints into a chain of straight pieces and notes the distance from the start to each
 * point. At looks a distance up in that table and blends between the two points around it. Curves
 * are sampled into short pieces first, so both kinds are travelled in the same way.
 */
namespace Rezirov.Engine.Tweening;

/// <summary>A way through points, measured so that it can be travelled at an even speed.</summary>
internal sealed class Route
{
    private const int SamplesPerCurve = 16;

    private readonly Vector2[] m_points;
    private readonly float[] m_distances;

    public Route(Vector2[] waypoints, PathKind kind)
    {
        // The first point always stays, so one waypoint is left even if all coincide.
        Vector2[] distinct = [.. waypoints.Where((point, i) => i == 0 || Vector2.Distance(point, waypoints[i - 1]) > 1e-4f)];
        m_points = kind == PathKind.CatmullRom ? [.. Smooth(distinct)] : distinct;
        m_distances = new float[m_points.Length];
        for (int i = 1; i < m_points.Length; i++)
            m_distances[i] = m_distances[i - 1] + Vector2.Distance(m_points[i - 1], m_points[i]);
    }

    /// <summary>The point after a share of the length; beyond its ends the way goes straight on.</summary>
    public Vector2 At(float share)
    {
        // Gives the exact end without rounding. A single point has no piece to search, and the
        // clamp below would throw.
        if (share == 1 || m_points.Length == 1)
            return m_points[^1];

        float distance = share * m_distances[^1];
        int found = Array.BinarySearch(m_distances, distance);
        // With distances 0, 10 and 30, a share of 0.5 is 15, which falls in the second piece, a
        // quarter along. Shares outside 0 to 1 clamp to an end piece, which Lerp extends.
        int next = Math.Clamp(found < 0 ? ~found : found, 1, m_points.Length - 1);
        float length = m_distances[next] - m_distances[next - 1];
        return Vector2.Lerp(m_points[next - 1], m_points[next], length == 0 ? 1 : (distance - m_distances[next - 1]) / length);
    }

    private static IEnumerable<Vector2> Smooth(Vector2[] points)
    {
        for (int i = 0; i < points.Length - 1; i++)
        {
            // The ends lack an outer neighbour and stand in for it themselves.
            var (before, after) = (points[Math.Max(i - 1, 0)], points[Math.Min(i + 2, points.Length - 1)]);
            for (int sample = 0; sample < SamplesPerCurve; sample++)
                yield return CatmullRom(before, points[i], points[i + 1], after, (float)sample / SamplesPerCurve);
        }

        // Each curve leaves out its end, where the next begins, so the last point is added here.
        yield return points[^1];
    }

    private static Vector2 CatmullRom(Vector2 a, Vector2 b, Vector2 c, Vector2 d, float t) =>
        b + (t / 2 * (c - a + (t * ((2 * a) - (5 * b) + (4 * c) - d + (t * ((3 * (b - c)) + d - a))))));
}
