using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace Rezirov.Engine.Physics;

/// <summary>
/// A stage's bodies and colliders. The solver deals with solids. Triggers are tested here, since they must also meet each other
/// and things that the solver never moves. Contacts are reported at the end of a step, and never for inactive objects.
/// </summary>
public sealed class PhysicsWorld
{
    /// <summary>The solver's sweep makes garbage, so it is kept for speeds that could carry a body through something.</summary>
    private const float SweptSpeed = 3;

    /// <summary>Enough for the throwaway bodies to meet the floor.</summary>
    private const int WarmUpSteps = 30;

    private readonly World m_solver = new(Vector2.Zero.ToSolver());
    private readonly List<Body> m_bodies = [];
    private readonly List<Collider> m_colliders = [];
    private readonly HashSet<(int, int)> m_layersApart = [];
    private readonly ContactLog m_contacts = new();

    internal PhysicsWorld()
    {
        m_solver.ContactManager.ContactFilter = (a, b) => LayersMeet((Collider)a.Tag, (Collider)b.Tag);

        // A fast body can touch and be off again within one step.
        m_solver.ContactManager.BeginContact = contact =>
        {
            Note(contact);
            return true;
        };
    }

    /// <summary>World units a second squared.</summary>
    public Vector2 Gravity { get; set; } = new(0, -9.81f);

    internal int LayerVersion { get; private set; }

    /// <summary>
    /// Steps a throwaway world where a box and a ball fall onto a floor, so that the solver is ready before a screen first
    /// needs it: the first steps of a run otherwise cost tens of milliseconds. Safe on any thread.
    /// </summary>
    public static void WarmUp()
    {
        var world = new World(new Vector2(0, -10).ToSolver());
        var floor = world.CreateBody();
        floor.CreateFixture(new Outline(Vector2.Zero, new Vector2(5, 0.5f), 0, 0).ToShape(mass: 1));
        foreach (var (at, radius) in (ReadOnlySpan<(Vector2, float)>)[(new Vector2(-1, 1), 0), (new Vector2(1, 1), 0.5f)])
        {
            var falling = world.CreateBody(at.ToSolver(), bodyType: BodyType.Dynamic);
            falling.CreateFixture(new Outline(Vector2.Zero, new Vector2(0.5f), 0, radius).ToShape(mass: 1));
        }

        for (int i = 0; i < WarmUpSteps; i++)
            world.Step((float)Stage.FixedStepSeconds);
    }

    /// <summary>Whether colliders on two <see cref="Node.Layer"/>s touch each other. At first all do.</summary>
    public void SetLayersMeet(int a, int b, bool meet)
    {
        if (meet ? m_layersApart.Remove(Ordered(a, b)) : m_layersApart.Add(Ordered(a, b)))
            LayerVersion++;
    }

    /// <summary>The frontmost enabled box collider under a screen point.</summary>
    public BoxCollider? RayCast(Vector2 screenPoint) =>
        m_colliders.OfType<BoxCollider>()
            .Where(box => box.Contains(box.Stage.Camera.ScreenToWorld(screenPoint)))
            .MaxBy(box => box.Node, Comparer<Node>.Create(DrawOrder.InHierarchy));

    internal Rig NewRig(Node node) => new(m_solver, node);

    internal Rig Add(Body body)
    {
        m_bodies.Add(body);
        return NewRig(body.Node);
    }

    internal void Remove(Body body) => m_bodies.Remove(body);

    internal void Add(Collider collider) => m_colliders.Add(collider);

    internal void Remove(Collider collider) => m_colliders.Remove(collider);

    internal void Step()
    {
        if (m_bodies.Count + m_colliders.Count > 0)
        {
            MoveSolids();
            FindTriggerContacts();
        }

        m_contacts.Report();
    }

    private static (int, int) Ordered(int a, int b) => (Math.Min(a, b), Math.Max(a, b));

    private bool LayersMeet(Collider a, Collider b) => !m_layersApart.Contains(Ordered(a.Node.Layer, b.Node.Layer));

    private void Note(Contact contact) => m_contacts.Note((Collider)contact.FixtureA.Tag, (Collider)contact.FixtureB.Tag);

    private void MoveSolids()
    {
        foreach (var body in m_bodies)
            body.BeforeStep(Gravity);
        foreach (var collider in m_colliders)
            collider.BeforeStep();

        bool sweeps = m_bodies.Exists(static body => body.Velocity.Length() > SweptSpeed);
        foreach (var solverBody in m_solver.BodyList)
            solverBody.IgnoreCCD = !sweeps;
        m_solver.Step(Clock.FixedDeltaTime);

        foreach (var body in m_bodies)
            body.AfterStep();
        for (var contact = m_solver.ContactList.Next; contact != m_solver.ContactList; contact = contact.Next)
        {
            if (contact.IsTouching)
                Note(contact);
        }
    }

    private void FindTriggerContacts()
    {
        foreach (var collider in m_colliders)
            collider.Measure();

        for (int i = 0; i < m_colliders.Count; i++)
        {
            for (int j = i + 1; j < m_colliders.Count; j++)
            {
                var (a, b) = (m_colliders[i], m_colliders[j]);
                if (CanTrigger(a, b) && a.Outline.Overlaps(b.Outline) && LayersMeet(a, b))
                    m_contacts.Note(a, b);
            }
        }
    }

    private static bool CanTrigger(Collider a, Collider b) =>
        (a.IsTrigger || b.IsTrigger) && !(a.IsScenery && b.IsScenery)
        && (a.Carrier?.Node ?? a.Node) != (b.Carrier?.Node ?? b.Node);
}
