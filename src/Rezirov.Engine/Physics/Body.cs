using nkast.Aether.Physics2D.Dynamics;

namespace Rezirov.Engine.Physics;

/// <summary>
/// Lets physics move its object, with the colliders on it and under it. Everything here is in world units (108 canvas units to
/// one) and seconds. Whatever else moves the object or an ancestor takes the body along, and it keeps its velocity.
/// </summary>
public sealed class Body : Component
{
    private Vector2 m_force;
    private bool m_isCarried;

    /// <summary>A kinematic body moves only by its velocity or by code. It pushes others and is never pushed.</summary>
    public bool IsKinematic { get; set; }

    public float GravityScale { get; set; } = 1;
    public float Mass { get; set; } = 1;

    /// <summary>At 1 the body keeps about a third of its speed each second.</summary>
    public float Drag { get; set; }

    public float AngularDrag { get; set; } = 0.05f;
    public Constraints Constraints { get; set; }

    /// <summary>Every fast body is swept against fixed and kinematic solids; a bullet also against other moving bodies.</summary>
    public bool IsBullet { get; set; }

    public Vector2 Velocity { get; set; }

    /// <summary>Degrees a second, anticlockwise.</summary>
    public float AngularVelocity { get; set; }

    [NotInTemplate]
    public Vector2 Position
    {
        get => Node.Position;
        set => Node.Position = value;
    }

    internal Rig? Rig { get; private set; }

    /// <summary>Pushes during the next physics step.</summary>
    public void AddForce(Vector2 force) => m_force += force;

    /// <summary>Carries the body to a world point. It gathers no falling speed on the way.</summary>
    public Tween TweenPosition(Vector2 to, float seconds) =>
        this.TweenValue(() => Position, point => (Position, m_isCarried) = (point, true), to, seconds);

    internal void BeforeStep(Vector2 gravity)
    {
        if (Rig is not { Solver: var solver })
            return;

        const float Step = Clock.FixedDeltaTime;
        if (!IsKinematic)
        {
            var fall = m_isCarried ? Vector2.Zero : gravity * GravityScale;
            Velocity = (Velocity + ((fall + (m_force / Mass)) * Step)) / (1 + (Drag * Step));
            AngularVelocity /= 1 + (AngularDrag * Step);
        }

        (m_force, m_isCarried) = (Vector2.Zero, false);
        Rig.FollowNode();
        solver.BodyType = IsKinematic || Constraints == Constraints.FreezeAll ? BodyType.Kinematic : BodyType.Dynamic;
        solver.FixedRotation = !CanTurn;
        solver.IsBullet = IsBullet;
        solver.LinearVelocity = (Velocity * Freedom).ToSolver();
        solver.AngularVelocity = CanTurn ? float.DegreesToRadians(AngularVelocity) : 0;
    }

    internal void AfterStep()
    {
        if (Rig is not { Solver: var solver })
            return;

        Velocity = solver.LinearVelocity.ToEngine() * Freedom;
        AngularVelocity = float.RadiansToDegrees(solver.AngularVelocity);
        Rig.LeadNode(Freedom);
    }

    protected override void OnEnable() => Rig = Stage.Physics.Add(this);

    protected override void OnDisable()
    {
        Stage.Physics.Remove(this);
        Rig?.Remove();
        Rig = null;
    }

    private bool CanTurn => (Constraints & Constraints.FreezeRotation) == 0;

    /// <summary>1 along an axis that is free, 0 along a frozen one.</summary>
    private Vector2 Freedom =>
        new((Constraints & Constraints.FreezeX) == 0 ? 1 : 0, (Constraints & Constraints.FreezeY) == 0 ? 1 : 0);
}
