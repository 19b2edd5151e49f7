using nkast.Aether.Physics2D.Dynamics;
using SolverBody = nkast.Aether.Physics2D.Dynamics.Body;

namespace Rezirov.Engine.Physics;

/// <summary>A body of the solver, kept in step with an object both ways.</summary>
internal sealed class Rig
{
    /// <summary>Less than this is rounding on the way through the object's ancestors.</summary>
    private const float Noise = 1e-4f;

    private readonly Node m_node;

    public Rig(World world, Node node)
    {
        m_node = node;
        Solver = world.CreateBody();

        // A sleeping body would not notice that what it lies on has been moved or switched off.
        Solver.SleepingAllowed = false;
    }

    public SolverBody Solver { get; }

    /// <summary>Where the step starts from, in the world.</summary>
    public Vector2 Position { get; private set; }

    /// <summary>In radians.</summary>
    public float Angle { get; private set; }

    public void FollowNode()
    {
        var matrix = m_node.LocalToWorld;
        (Position, Angle) = (matrix.Translation, matrix.Angle());
        if (Vector2.Distance(Position, Solver.Position.ToEngine()) > Noise
            || Math.Abs(float.Ieee754Remainder(Angle - Solver.Rotation, float.Tau)) > Noise)
        {
            Solver.SetTransform(Position.ToSolver(), Angle);
        }

        (Position, Angle) = (Solver.Position.ToEngine(), Solver.Rotation);
    }

    /// <summary>Gives the object what the step did to the body, along the axes that are free.</summary>
    public void LeadNode(Vector2 freedom)
    {
        float handedness = Math.Sign(m_node.Parent?.LocalToWorld.GetDeterminant() ?? 1);
        var moved = (Solver.Position.ToEngine() - Position) * freedom;
        if (moved != Vector2.Zero && handedness != 0)
            m_node.Position = Position + moved;
        m_node.Rotation += float.RadiansToDegrees(Solver.Rotation - Angle) * handedness;
    }

    public void Remove() => Solver.World?.Remove(Solver);
}
