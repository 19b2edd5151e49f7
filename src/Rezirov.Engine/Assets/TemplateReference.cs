using System.Xml.Linq;

namespace Rezirov.Engine.Assets;

/// <summary>How one part of a template's flat XML names an object of the same template.</summary>
public static class TemplateReference
{
    internal const string NodeElement = "Node";

    /// <summary>
    /// "." is the object itself. A name or path is looked for under it first, then under each ancestor in turn.
    /// </summary>
    public static XElement? Find(XElement from, string path)
    {
        if (path == ".")
            return from.AncestorsAndSelf(NodeElement).First();

        string[] names = path.Split('/');
        return from.AncestorsAndSelf(NodeElement)
            .SelectMany(scope => scope.DescendantsAndSelf().Where(node => IsNamed(node, names[0])))
            .Select(first => names.Skip(1).Aggregate((XElement?)first, ChildNamed))
            .FirstOrDefault(found => found is not null);
    }

    private static XElement? ChildNamed(XElement? node, string name) =>
        node?.Elements().FirstOrDefault(child => IsNamed(child, name));

    private static bool IsNamed(XElement node, string name) =>
        node.Name == NodeElement && (string?)node.Attribute("name") == name;
}
