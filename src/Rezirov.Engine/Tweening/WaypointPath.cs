namespace Rezirov.Engine.Tweening;

/// <summary>A path laid out in a template: from its object through the objects that it names.</summary>
public sealed class WaypointPath : Component
{
    public List<Node> Waypoints { get; set; } = [];

    public PathKind Kind { get; set; }

    /// <summary>The world point after a share of the path's length.</summary>
    public Vector2 PointAt(float share) => new Route([Node.Position, .. Waypoints.Select(node => node.Position)], Kind).At(share);
}
