using nkast.Aether.Physics2D.Dynamics;

namespace Rezirov.Engine.Physics;

/// <summary>
/// A shape that bumps into others or, as a trigger, only notices them. It is measured in its object's own canvas units and
/// scales with it. It belongs to the nearest <see cref="Physics.Body"/> on or above its object, and without one it is fixed.
/// Contacts go to the handlers on its object and on its body's.
/// </summary>
public abstract class Collider : Component
{
    private Rig? m_fixedRig;
    private Fixture? m_fixture;
    private Outline m_fixtureOutline;
    private FixtureSettings m_fixtureSettings;
    private Vector2? m_lastPlace;
    private bool m_hasMoved;

    private protected Collider()
    {
    }

    public bool IsTrigger { get; set; }

    /// <summary>From the middle of the object's rectangle.</summary>
    public Vector2 Offset { get; set; }

    public float Friction { get; set; } = 0.4f;

    /// <summary>The share of its speed that a body keeps in a bounce.</summary>
    public float Bounciness { get; set; }

    public Body? Body => Node.GetInParents<Body>();

    /// <summary>Rises at every enable, so that a contact from before is not taken for the same one.</summary>
    internal int Generation { get; private set; }

    internal Outline Outline { get; private set; }

    /// <summary>The running body, as of the present step.</summary>
    internal Body? Carrier { get; private set; }

    /// <summary>Two pieces of scenery that merely overlap are no news.</summary>
    internal bool IsScenery => Carrier is null && !m_hasMoved;

    internal void Measure() => Outline = Measure(Node.LocalToWorld, Node.Rect.Centre + Offset);

    internal void BeforeStep()
    {
        m_hasMoved |= m_lastPlace is { } last && last != Node.AnchoredPosition;
        m_lastPlace = Node.AnchoredPosition;
        Carrier = Body is { IsRunning: true } body ? body : null;
        Measure();
        if (IsTrigger || !Outline.HasArea)
            RemoveFixture();
        else
            FitFixture(Carrier?.Rig ?? FixedRig());
    }

    protected override void OnEnable()
    {
        Generation++;
        Stage.Physics.Add(this);
    }

    protected override void OnDisable()
    {
        Stage.Physics.Remove(this);
        RemoveFixture();
        m_fixedRig?.Remove();
        m_fixedRig = null;
    }

    private protected abstract Outline Measure(in Matrix3x2 toWorld, Vector2 centre);

    private Rig FixedRig()
    {
        m_fixedRig ??= Stage.Physics.NewRig(Node);
        m_fixedRig.FollowNode();
        return m_fixedRig;
    }

    /// <summary>The solver's shapes cannot change, so one is made anew whenever it no longer fits.</summary>
    private void FitFixture(Rig rig)
    {
        var outline = Outline.SeenFrom(rig);
        var settings = new FixtureSettings(rig, Carrier?.Mass ?? 1, Friction, Bounciness, Node.Layer, Stage.Physics.LayerVersion);
        if (m_fixture is not null && settings == m_fixtureSettings && outline.IsLike(m_fixtureOutline))
            return;

        RemoveFixture();
        (m_fixtureOutline, m_fixtureSettings) = (outline, settings);
        m_fixture = rig.Solver.CreateFixture(outline.ToShape(settings.Mass));
        (m_fixture.Tag, m_fixture.Friction, m_fixture.Restitution) = (this, Friction, Bounciness);
    }

    private void RemoveFixture()
    {
        if (m_fixture is { Body: { World: not null } solver })
            solver.Remove(m_fixture);
        m_fixture = null;
    }

    private readonly record struct FixtureSettings(Rig Rig, float Mass, float Friction, float Bounciness, int Layer, int Layers);
}
