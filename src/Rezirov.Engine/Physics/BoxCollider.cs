/*
 * Gives physics a box outline, and tests world points against that box in the object's own space.
 */
namespace Rezirov.Engine.Physics;

public sealed class BoxCollider : Collider
{
    /// <summary>Left at zero, the box is the object's rectangle.</summary>
    public Vector2 Size { get; set; }

    private Vector2 Extent => Size == Vector2.Zero ? Node.Size : Size;

    /// <summary>
    /// An object scaled to nothing has no inverse matrix, so it contains no point.
    /// </summary>
    internal bool Contains(Vector2 worldPoint) =>
        Node.LocalToWorld.GetDeterminant() != 0
        && new Rect(Node.Rect.Centre + Offset - (Extent / 2), Extent).Contains(Node.ToLocal(worldPoint));

    private protected override Outline Measure(in Matrix3x2 toWorld, Vector2 centre) =>
        new(Vector2.Transform(centre, toWorld), Vector2.Abs(Extent) * toWorld.Scale() / 2, toWorld.Angle(), 0);
}
