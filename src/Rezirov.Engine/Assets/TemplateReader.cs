/*
 * Builds the flat part list that Template.Instantiate walks, in two passes over the XML. The first
 * gives each element an index in document order, with its type and its owner's index. The second
 * turns attributes into field values, and needs every index in place because a reference may name
 * an element further on. Bad structure, names or values throw FormatException, whereas a missing
 * asset is only logged.
 */
using System.Xml.Linq;

namespace Rezirov.Engine.Assets;

/// <summary>Turns a template's XML into parts, with values parsed, assets loaded and references resolved.</summary>
internal sealed class TemplateReader(XElement root, ComponentCatalog catalog)
{
    private const string NodeElement = TemplateReference.NodeElement;
    private const string ComponentElement = "Component";
    private const string TypeAttribute = "type";

    private readonly Dictionary<XElement, int> m_indexOf = [];
    private readonly List<TemplatePart> m_parts = [];

    public List<TemplatePart> Read()
    {
        // Document order puts a parent before its children, so the owner's index is already known.
        // A root Node with one Component gives the owners -1 and 0.
        foreach (var element in root.DescendantsAndSelf())
        {
            m_indexOf[element] = m_parts.Count;
            m_parts.Add(new TemplatePart(TypeOf(element), element == root ? -1 : m_indexOf[OwnerOf(element)]));
        }

        foreach (var (element, index) in m_indexOf)
        {
            foreach (var attribute in element.Attributes().Where(attribute => attribute.Name != TypeAttribute))
                ReadField(m_parts[index], element, attribute);
        }

        return m_parts;
    }

    private static XElement OwnerOf(XElement element) =>
        element.Parent is { } owner && owner.Name == NodeElement
            ? owner
            : throw new FormatException($"<{element.Name}> must stand directly in a <{NodeElement}>.");

    /// <summary>
    /// The asset's type is known only at run time, so Load is made generic by reflection. A missing
    /// asset stays among the items as null.
    /// </summary>
    private static object? LoadAsset(Type kind, string path)
    {
        object? asset = typeof(Resources).GetMethod(nameof(Resources.Load))?.MakeGenericMethod(kind).Invoke(null, [path]);
        if (asset is null)
            Log.Error($"A template names the missing {kind.Name} {path}.");
        return asset;
    }

    private Type TypeOf(XElement element)
    {
        if (element.Name == NodeElement)
            return typeof(Node);

        string name = (string?)element.Attribute(TypeAttribute) ?? "";
        // A Component as root is refused too, so part 0 is a Node, which Instantiate relies on.
        return (element.Name == ComponentElement && element != root ? catalog.Find(name) : null)
            ?? throw new FormatException($"<{element.Name} {TypeAttribute}=\"{name}\"> is no known component.");
    }

    private void ReadField(TemplatePart part, XElement element, XAttribute attribute)
    {
        var field = TemplateField.Find(part.Type, attribute.Name.LocalName)
            ?? throw new FormatException($"{part.Type.Name} has no field {attribute.Name}.");
        part.Values.Add((field, [.. field.SplitItems(attribute.Value).Select(item => field.Kind switch
        {
            TemplateFieldKind.Asset => LoadAsset(field.ItemType, item),
            TemplateFieldKind.Reference => Resolve(element, item, field.ItemType),
            _ => TemplateValue.Parse(field.ItemType, item),
        })]));
    }

    private int Resolve(XElement from, string path, Type wanted)
    {
        var node = TemplateReference.Find(from, path)
            ?? throw new FormatException($"The template has no object {path}.");
        // The object stands before its components, so a field of type Node gets the object itself.
        // If the node found lacks the wanted type, no farther one is tried.
        var target = node.Elements(ComponentElement).Prepend(node)
            .FirstOrDefault(element => m_parts[m_indexOf[element]].Type.IsAssignableTo(wanted));
        return target is null ? throw new FormatException($"{path} has no {wanted.Name}.") : m_indexOf[target];
    }
}
