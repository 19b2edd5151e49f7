namespace Rezirov.Engine.Scene;

/// <summary>An object of the scene: a named rectangle in a tree, which carries components.</summary>
public sealed partial class Node : SceneObject
{
    private readonly List<Node> m_children = [];
    private bool m_active = true;
    private bool m_isUnderConstruction;
    private bool m_isBeingDestroyed;

    public Node(string name = "", Node? parent = null) : this(name, parent, underConstruction: false)
    {
    }

    private Node(string name, Node? parent, bool underConstruction)
    {
        Name = name;
        Parent = parent;
        Siblings.Add(this);
        m_isUnderConstruction = underConstruction;
        ActiveInHierarchy = ShouldBeActive;
        if (ActiveInHierarchy)
            Stage.Renderer.NoteNewcomer();
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "";

    /// <summary>The physics layer.</summary>
    public int Layer { get; set; }

    /// <summary>This object's own switch. It runs and shows only when every ancestor is active too.</summary>
    public bool Active
    {
        get => m_active;
        set
        {
            m_active = value;
            RefreshActivity();
        }
    }

    public bool ActiveInHierarchy { get; private set; }

    public Node? Parent { get; private set; }

    /// <summary>Back to front. A destroyed child stays here until the end of the frame.</summary>
    public IReadOnlyList<Node> Children => m_children;

    public int ChildCount => m_children.Count;

    /// <summary>The place among the parent's children; setting it clamps.</summary>
    [NotInTemplate]
    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            if (Siblings.Remove(this))
                Siblings.Insert(Math.Clamp(value, 0, Siblings.Count), this);
        }
    }

    /// <summary>The names from the root down to this object, for messages.</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    internal List<Node> ChildList => m_children;

    private List<Node> Siblings => Parent?.m_children ?? Stage.RootList;

    private bool ShouldBeActive => m_active && !IsDoomed && !m_isUnderConstruction && Parent?.ActiveInHierarchy != false;

    public void BringToFront() => SiblingIndex = int.MaxValue;

    public void SendToBack() => SiblingIndex = 0;

    /// <summary>
    /// Makes this the last child of <paramref name="parent"/>. It either stays where it is in the world, or keeps its
    /// anchored position, scale and rotation and so moves with the change.
    /// </summary>
    public void SetParent(Node? parent, bool keepWorldPosition = false)
    {
        if (parent == Parent || !IsAlive)
            return;
        if (parent?.IsInside(this) == true)
            throw new ArgumentException($"{Name} cannot become its own descendant.", nameof(parent));

        var placement = WorldPlacement;
        Siblings.Remove(this);
        Parent = parent;
        Siblings.Add(this);
        if (keepWorldPosition)
            WorldPlacement = placement;
        RefreshActivity();
    }

    /// <summary>Whether this is <paramref name="ancestor"/> or lies anywhere under it.</summary>
    public bool IsInside(Node ancestor) => this == ancestor || Parent?.IsInside(ancestor) == true;

    public override void DestroyNow()
    {
        if (m_isBeingDestroyed)
            return;

        m_isBeingDestroyed = IsDoomed = true;
        RefreshActivity();
        DestroyContents();
        Siblings.Remove(this);
    }

    public override string ToString() => Name;

    /// <summary>
    /// A root whose tree stays asleep until <see cref="FinishConstruction"/>, so that nothing wakes half set up.
    /// </summary>
    internal static Node BeginConstruction(Node? parent) => new("", parent, underConstruction: true);

    internal void FinishConstruction()
    {
        m_isUnderConstruction = false;
        RefreshActivity();
    }

    /// <summary>Flags the whole tree first, so that every callback sees the final state.</summary>
    internal override void RefreshActivity()
    {
        var affected = Stage.LifeCycle.Scratch;
        int first = affected.Count;
        UpdateActiveFlags(affected);
        for (int i = first, end = affected.Count; i < end; i++)
            affected[i].RefreshActivity();
        affected.RemoveRange(first, affected.Count - first);
    }

    private void UpdateActiveFlags(List<Component> affected)
    {
        if (ActiveInHierarchy == ShouldBeActive)
            return;

        ActiveInHierarchy = !ActiveInHierarchy;
        if (ActiveInHierarchy)
            Stage.Renderer.NoteNewcomer();
        affected.AddRange(m_components);
        foreach (var child in m_children)
            child.UpdateActiveFlags(affected);
    }

    /// <summary>The tree keeps its shape, so that code which still holds a part of it reads its last values.</summary>
    private void DestroyContents()
    {
        m_isBeingDestroyed = IsDoomed = true;
        foreach (var component in m_components.ToArray())
            component.DestroyNow();
        foreach (var child in m_children.ToArray())
            child.DestroyContents();
        IsAlive = false;
    }
}
