/*
 * Compiles an expanded template by walking its tree from the root down. For each object,
 * CompileObject merges the styles, deals out the attributes to the node, its layout or one of its
 * components, compiles the components, and then does the same for the children. One FieldCompiler
 * serves the whole tree and gathers its references, so Compile checks those, and the names of
 * tagged objects, only after the walk.
 */
using System.Xml.Linq;
using Rezirov.ContentBuild.Markup;
using Rezirov.Engine.Assets;
using Rezirov.Engine.Scene;

namespace Rezirov.ContentBuild.Templates;

/// <summary>Turns an expanded tree into Node and Component elements, checking every name against the real classes.</summary>
internal sealed class TemplateCompiler(BuildPlan plan)
{
    private const string WindowTag = "UIObject";

    private readonly FieldCompiler m_fields = new(plan);

    public XElement Compile(XElement root)
    {
        var flat = CompileObject(root);
        m_fields.CheckReferences();
        CheckIndexedNames(flat);
        return flat;
    }

    private XElement CompileObject(XElement source)
    {
        // Styles come first because they may supply layout attributes and component fields, which
        // the steps below take from the source.
        ApplyStyles(source);
        var node = new XElement("Node").WrittenAt(source.Location());
        var components = ComponentsOf(source);
        // The constructor takes the layout attributes off the source, so the loop below meets only
        // fields of the node or of a component.
        var layout = new Layout(source);

        foreach (var attribute in source.Attributes().ToList())
        {
            // The node's own fields go first. A component's field of the same name can be set only
            // on its With element.
            if (TemplateField.Find(typeof(Node), attribute.Name.LocalName) != null)
                m_fields.Compile(attribute, typeof(Node), node);
            else
                OwnerOf(attribute, components).Put(attribute);
        }

        foreach (var (type, written) in components)
        {
            var component = new XElement("Component", new XAttribute("type", type.Name));
            node.Add(component);
            m_fields.CompileAll(written, type, component, layout);
        }

        // This must follow the components, because planning an image's sprite sets the picture
        // size through Layout.Fit. An image of 64 by 32 with no written size thus gets sizeDelta
        // "64 32". Engine attributes already on the node are kept.
        layout.WriteTo(node);
        node.Add(source.Elements().Where(child => !TemplateExpander.IsComponent(child)).Select(CompileObject).ToList());
        return node;
    }

    /// <summary>
    /// The styles that an element names, the last one strongest, and below them the style named as the element.
    /// </summary>
    private void ApplyStyles(XElement source)
    {
        var style = source.Take("style");
        var named = Words.Of(style?.Value).Select(name => plan.Styles.Get(name, style?.Location() ?? default));
        // The strongest style comes first, and an attribute is put only if the source lacks it:
        // style="a b" tries b, then a, then the style named as the element, and what the element
        // itself says beats them all. The query must stay lazy, so that each test sees the
        // attributes put before it.
        var styles = named.Reverse().Append(plan.Styles.Find(source.Name.LocalName, source.Location()));
        foreach (var attribute in styles.Attributes().Where(each => each.Name != "name" && source.Attribute(each.Name) == null))
            source.Put(attribute);
    }

    /// <summary>The main component first. Each comes with an element that gathers the values written for it.</summary>
    private static List<(Type Type, XElement Written)> ComponentsOf(XElement source)
    {
        var components = source.Elements().Where(TemplateExpander.IsComponent)
            .Select(with => (FindComponent(with.Name.LocalName[TemplateExpander.WithPrefix.Length..], with), with))
            .ToList();
        // A plain Node has no main component. For other elements the main one gets a fresh, empty
        // element, which OwnerOf fills, while each With element already holds its own values.
        if (source.Name != "Node")
        {
            var main = new XElement(source.Name).WrittenAt(source.Location());
            components.Insert(0, (FindComponent(source.Name.LocalName, source), main));
        }

        return components;
    }

    private static Type FindComponent(string name, XElement where) => GameTypes.Components.Find(name) ?? throw where.Error(
        $"There is no component '{name}'. Name a component class, or place a template with <Use template=\"{name}\">." +
        Spelling.Suggest(name, GameTypes.Components.Names));

    /// <summary>
    /// The first component that has the field gets the value, so the main one wins over those added
    /// by With.
    /// </summary>
    private static XElement OwnerOf(XAttribute attribute, List<(Type Type, XElement Written)> components)
    {
        var name = attribute.Name.LocalName;
        if (components.Find(component => TemplateField.Find(component.Type, name) != null).Written is { } owner)
            return owner;

        var known = Layout.Attributes.Concat(["name", "tag", "active", "rotation", "layer", "with", "style"])
            .Concat(components.SelectMany(component => FieldCompiler.NamesOf(component.Type)));
        throw attribute.Error($"<{attribute.Parent?.Name}> has no field '{name}'. Use one of: {string.Join(", ", known)}.");
    }

    /// <summary>A window finds its tagged children by name, so it would never find the second of two.</summary>
    private static void CheckIndexedNames(XElement root)
    {
        // Objects without this tag may share a name.
        var names = root.DescendantsAndSelf().Where(node => node.Attribute("tag")?.Value == WindowTag).Attributes("name");
        if (names.GroupBy(name => name.Value).FirstOrDefault(same => same.Count() > 1) is { } twins)
            throw twins.Last().Error($"'{twins.Key}' is already a {WindowTag} at {twins.First().Location()}. Rename one.");
    }
}
