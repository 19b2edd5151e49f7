/*
 * Measures collider shapes against each other and builds the solver's shapes from them. Overlaps
 * rejects distant pairs by their bounding circles, then uses DistanceTo if a circle takes part, or
 * tests the axes of both boxes. SeenFrom restates an outline relative to a rig's position and
 * angle.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Vector2 = System.Numerics.Vector2;

namespace Rezirov.Engine.Physics;

/// <summary>A collider's shape in world units: a turned box, or a circle, which has a radius and no half size.</summary>
internal readonly record struct Outline(Vector2 Centre, Vector2 Half, float Angle, float Radius)
{
    /// <summary>About half a canvas unit. The solver cannot work with anything thinner.</summary>
    private const float Grain = 0.005f;

    public bool HasArea => Radius > Grain || (Half.X > Grain && Half.Y > Grain);

    private bool IsCircle => Radius > 0;

    public Outline SeenFrom(Rig rig) =>
        this with { Centre = (Centre - rig.Position).Turned(-rig.Angle), Angle = IsCircle ? 0 : Angle - rig.Angle };

    /// <summary>
    /// The angle is compared modulo half a turn, after which a box looks the same.
    /// </summary>
    public bool IsLike(in Outline other) =>
        Vector2.Distance(Centre, other.Centre) + Vector2.Distance(Half, other.Half) + Math.Abs(Radius - other.Radius)
        + Math.Abs(float.Ieee754Remainder(Angle - other.Angle, float.Pi)) < Grain;

    public bool Overlaps(in Outline other)
    {
        float reach = Half.Length() + Radius + other.Half.Length() + other.Radius;
        if (!HasArea || !other.HasArea || Vector2.DistanceSquared(Centre, other.Centre) >= reach * reach)
            return false;

        return other.IsCircle ? DistanceTo(other.Centre) < other.Radius
            : IsCircle ? other.DistanceTo(Centre) < Radius
            : !HasSideFacingAwayFrom(other) && !other.HasSideFacingAwayFrom(this);
    }

    /// <summary>
    /// Density is mass over area, so the outline needs an area: half sizes 1 and 0.5 with mass 4
    /// give 4 / 2 = 2.
    /// </summary>
    public Shape ToShape(float mass) => IsCircle
        ? new CircleShape(Radius, mass / (float.Pi * Radius * Radius)) { Position = Centre.ToSolver() }
        : new PolygonShape(PolygonTools.CreateRectangle(Half.X, Half.Y, Centre.ToSolver(), Angle), mass / (4 * Half.X * Half.Y));

    /// <summary>
    /// Zero inside a box, negative inside a circle. For half sizes (1, 1), a point at (4, 5) is (3,
    /// 4) outside, so 5 away.
    /// </summary>
    private float DistanceTo(Vector2 point) =>
        Vector2.Max(Vector2.Abs((point - Centre).Turned(-Angle)) - Half, Vector2.Zero).Length() - Radius;

    /// <summary>Whether one of this box's axes separates the two.</summary>
    private bool HasSideFacingAwayFrom(in Outline other)
    {
        // Only this box's axes are tested, hence the call in both directions.
        var seen = Matrix3x2.CreateRotation(other.Angle - Angle) with { Translation = (other.Centre - Centre).Turned(-Angle) };
        return !new Rect(-other.Half, 2 * other.Half).Transformed(seen).Overlaps(new Rect(-Half, 2 * Half));
    }
}
