namespace Rezirov.Engine.Physics;

public sealed class CircleCollider : Collider
{
    /// <summary>Left at zero, the circle is the largest that fits the object's rectangle.</summary>
    public float Radius { get; set; }

    private protected override Outline Measure(in Matrix3x2 toWorld, Vector2 centre)
    {
        float radius = Radius == 0 ? Math.Min(Node.Size.X, Node.Size.Y) / 2 : Radius;
        var scale = toWorld.Scale();
        return new Outline(Vector2.Transform(centre, toWorld), Vector2.Zero, 0, radius * Math.Max(scale.X, scale.Y));
    }
}
