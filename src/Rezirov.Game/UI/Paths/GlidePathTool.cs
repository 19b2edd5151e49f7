namespace Rezirov.Game.UI;

/// <summary>Samples a path at even distances, for whoever lays one out.</summary>
public sealed class GlidePathTool : Component
{
    public WaypointPath? m_path;
    public int division = 1;

    /// <summary>Set it to have the points written to the log once.</summary>
    public bool log;

    public Vector2[] GetPoints()
    {
        int steps = Math.Max(1, division);
        return m_path is { } path ? [.. Enumerable.Range(0, steps + 1).Select(i => path.PointAt((float)i / steps))] : [];
    }

    protected override void OnUpdate()
    {
        if (!log)
            return;

        log = false;
        foreach (var point in GetPoints())
            Log.Info($"point : {point}");
    }
}
