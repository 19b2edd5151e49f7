namespace Rezirov.Engine.Scene;

public sealed partial class Node
{
    /// <summary>The first active object of that name anywhere on the stage.</summary>
    public static Node? FindByName(string name) => All(includeInactive: false).FirstOrDefault(node => node.Name == name);

    /// <summary>The active objects with that tag, oldest first.</summary>
    public static List<Node> FindAllByTag(string tag) =>
        [.. All(includeInactive: false).Where(node => node.Tag == tag).OrderBy(node => node.Id)];

    public static T? FindOfType<T>(bool includeInactive = false) where T : class =>
        All(includeInactive).Select(node => node.Get<T>()).FirstOrDefault(found => found is not null);

    public static List<T> FindAllOfType<T>(bool includeInactive = false) =>
        [.. All(includeInactive).SelectMany(node => node.m_components.OfType<T>())];

    /// <summary>A child by name, or a descendant by names joined with "/", active or not.</summary>
    public Node? Find(string path)
    {
        var node = this;
        foreach (string name in path.Split('/'))
            node = node?.m_children.Find(child => child.Name == name);
        return node;
    }

    /// <summary>Like <see cref="Find"/>, for a child that the object's template is bound to have.</summary>
    public Node Child(string path) => Find(path) ?? throw new InvalidOperationException($"{Path} has no child {path}.");

    /// <summary>This object and all under it, depth first. Without inactive ones, each object's own switch decides.</summary>
    public List<Node> SelfAndDescendants(bool includeInactive = false)
    {
        var found = new List<Node>();
        Collect(found, includeInactive);
        return found;
    }

    /// <summary>The first such component on this object or under it.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = Get<T>();
        for (int i = 0; found is null && i < m_children.Count; i++)
        {
            if (m_children[i].IsSearched(includeInactive))
                found = m_children[i].GetInChildren<T>(includeInactive);
        }

        return found;
    }

    public List<T> GetAllInChildren<T>(bool includeInactive = false) =>
        [.. SelfAndDescendants(includeInactive).SelectMany(node => node.m_components.OfType<T>())];

    /// <summary>The nearest such component on this object or above it.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    private static IEnumerable<Node> All(bool includeInactive) =>
        Stage.Current.RootList.Where(root => root.IsSearched(includeInactive))
            .SelectMany(root => root.SelfAndDescendants(includeInactive));

    private bool IsSearched(bool includeInactive) => includeInactive || (m_active && !IsDoomed);

    private void Collect(List<Node> found, bool includeInactive)
    {
        found.Add(this);
        foreach (var child in m_children)
        {
            if (child.IsSearched(includeInactive))
                child.Collect(found, includeInactive);
        }
    }
}
