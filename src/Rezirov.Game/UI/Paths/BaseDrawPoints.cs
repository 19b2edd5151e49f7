namespace Rezirov.Game.UI;

/// <summary>A flight path or an outline: world points worked out, at each call, from anchors that a template places.</summary>
public abstract class BaseDrawPoints : Component
{
    /// <summary>The number of steps, for the shapes that are sampled.</summary>
    public int m_division = 20;

    /// <summary>Null when an anchor is missing.</summary>
    public abstract Vector2[]? GetPoints();

    public Vector2[]? GetReversePoints() => GetPoints() is { } points ? [.. Enumerable.Reverse(points)] : null;

    /// <summary>The corners around a centre, and the first one again to close the outline.</summary>
    protected static Vector2[] Outline(Vector2 center, Vector2 scale, params Vector2[] corners) =>
        [.. corners.Concat(corners.Take(1)).Select(corner => center + (corner * scale))];
}
