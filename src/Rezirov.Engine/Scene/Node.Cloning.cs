/*
 * Copies an object tree in two passes. CopyShape first creates the nodes and components and pairs
 * each source with its copy. Clone then fills in the template fields, when all the copies exist,
 * so that a reference can be mapped whichever way it points in the tree. The parent is set and
 * construction finished only after the values are in place.
 */
using System.Collections;

namespace Rezirov.Engine.Scene;

public sealed partial class Node
{
    public const string CloneSuffix = "(Clone)";

    /// <summary>
    /// Copies this tree with every value that a template could set. References to objects inside the tree point at
    /// their copies.
    /// </summary>
    public Node Clone(Node? parent = null)
    {
        var pairs = new List<(SceneObject Source, SceneObject Copy)>();
        var root = BeginConstruction(null);
        CopyShape(root, pairs);

        var copies = pairs.ToDictionary(pair => (object)pair.Source, pair => (object)pair.Copy);
        foreach (var (source, copy) in pairs)
        {
            foreach (var field in TemplateField.AllOf(source.GetType()))
                field.Set(copy, CopyValue(field, field.Get(source), copies));
        }

        root.Name += CloneSuffix;
        root.SetParent(parent);
        root.FinishConstruction();
        return root;
    }

    private static object? CopyValue(TemplateField field, object? value, Dictionary<object, object> copies)
    {
        // Lists are rebuilt item by item, so that references inside them are mapped as well.
        return field.IsList && value is IEnumerable items ? field.MakeList([.. items.Cast<object?>().Select(Map)]) : Map(value);

        // A reference to an object outside the tree, or to a doomed one that was not copied, stays
        // as it is.
        object? Map(object? item) => item is SceneObject ? copies.GetValueOrDefault(item, item) : item;
    }

    private void CopyShape(Node copy, List<(SceneObject, SceneObject)> pairs)
    {
        pairs.Add((this, copy));
        foreach (var component in m_components.Where(component => !component.IsDoomed))
            pairs.Add((component, copy.Add(component.GetType())));
        foreach (var child in m_children.Where(child => !child.IsDoomed))
            child.CopyShape(new Node(child.Name, copy), pairs);
    }
}
