/*
 * Expands templates through two methods that call each other. Expand works from the children up
 * and hands each Use to Place, which fills in the arguments, expands the named template's own
 * tree, and then applies the Use to it: first the Set elements, then its attributes and
 * components, and last its children. m_beingExpanded holds the templates whose trees are being
 * expanded, so that a circle of any length is caught.
 */
using System.Xml.Linq;
using Rezirov.ContentBuild.Markup;

namespace Rezirov.ContentBuild.Templates;

/// <summary>Replaces every Use with the template that it names, leaving a tree of objects and their With elements.</summary>
internal sealed class TemplateExpander(Catalog<TemplateSource> templates)
{
    public const string WithPrefix = "With.";

    private readonly List<TemplateSource> m_beingExpanded = [];

    public static bool IsComponent(XElement element) => element.Name.LocalName.StartsWith(WithPrefix, StringComparison.Ordinal);

    /// <summary>
    /// The outermost template is treated as a Use without arguments, so its parameters take their
    /// defaults.
    /// </summary>
    public XElement Expand(TemplateSource template) => Place(template, new XElement("Use").WrittenAt(template.Root.Location()));

    private XElement Expand(XElement element)
    {
        if (element.Nodes().OfType<XText>().FirstOrDefault() is { } stray)
            throw element.Error($"Remove the loose text '{stray.Value.Trim()}'; a label's text is an attribute.");
        if (element.Name == "Set" && element.Parent?.Name != "Use")
            throw element.Error("Put Set directly inside the Use whose template it changes.");

        // Children are expanded before the Use around them is placed. A Button may therefore hold
        // another Button as its content without counting as a template that uses itself. The list
        // is a snapshot, since the loop replaces children.
        foreach (var child in element.Elements().ToList())
        {
            // Expand returns the same element unless it was a Use.
            if (Expand(child) is var expanded && expanded != child)
                child.ReplaceWith(expanded);
        }

        // On a Use the new With elements stay on it until Override moves them to the template's
        // root.
        if (element.Take("with") is { } with)
            AddComponents(element, with);
        if (element.Name != "Use")
            return element;

        var name = element.Take("template") ?? throw element.Error("Say which template to use: template=\"Button\".");
        return Place(templates.Get(name.Value, name.Location()), element);
    }

    private XElement Place(TemplateSource template, XElement use)
    {
        if (m_beingExpanded.Contains(template))
            throw use.Error($"The template '{template.Name}' uses itself. Remove this Use.");

        var written = Macros.Expand(template.Root, TakeArguments(template, use));
        written.Elements("Params").Remove();
        // The weakest name: one on the template's root comes before it, and one on the Use
        // replaces either.
        if (written.Attribute("name") == null)
            written.SetAttributeValue("name", template.Name);

        m_beingExpanded.Add(template);
        var root = Expand(written);
        m_beingExpanded.Remove(template);

        // Each Set sees the changes of those before it. Detaching them also keeps them out of the
        // children placed below.
        foreach (var set in Detach(use.Elements("Set")))
        {
            var target = TakeTarget(set, root);
            Override(target, set);
            target.Add(Detach(set.Elements()));
        }

        // Override takes the components away, so only plain children remain for the slot. The
        // first Slot is replaced, and disappears if there are none; without a Slot they go at the
        // end of the root.
        Override(root, use);
        if (root.Descendants("Slot").FirstOrDefault() is { } slot)
            slot.ReplaceWith(Detach(use.Elements()));
        else
            root.Add(Detach(use.Elements()));
        return root;
    }

    private static Scope TakeArguments(TemplateSource template, XElement use)
    {
        var scope = Scope.Empty;
        foreach (var parameter in template.Root.Elements("Params").Attributes())
        {
            var name = parameter.Name.LocalName;
            // Arguments leave the Use, or Override would later put them on the root as fields.
            // With caption="OK" in Params and caption="Go" on the Use, the scope gets "Go"; with
            // nothing on the Use it gets "OK".
            var given = use.Take(name);
            scope = scope.With(name, (given ?? parameter).Value, given?.Location());
        }

        return scope;
    }

    private static XElement TakeTarget(XElement set, XElement root)
    {
        var path = set.Take("target")?.Value ?? throw set.Error("Say which object to change: target=\"Caption\".");
        var target = root;
        // Each step finds the first descendant of that name at any depth, so "Panel/Caption" need
        // not name a direct child.
        foreach (var name in path.Split('/'))
        {
            var names = target.Descendants().Attributes("name").ToList();
            target = names.Find(each => each.Value == name)?.Parent ?? throw set.Error(
                $"The template has no '{name}'. Use one of: {string.Join(", ", names.Select(each => each.Value).Distinct())}.");
        }

        return target;
    }

    /// <summary>Moves attributes and components onto an object, in place of those that it has.</summary>
    private static void Override(XElement target, XElement changes)
    {
        // Removal comes first, so a change can drop a component and bring a fresh one of the same
        // class.
        foreach (var name in Words.Of(changes.Take("without")?.Value))
            (target.Element(WithPrefix + name) ?? throw changes.Error($"It has no {name}. Drop that from 'without'.")).Remove();
        foreach (var attribute in changes.Attributes())
            target.Put(attribute);
        foreach (var component in Detach(changes.Elements().Where(IsComponent)))
        {
            // A component that is already there is merged field by field, and keeps the values
            // that the change does not mention.
            if (target.Element(component.Name) is { } present)
                Override(present, component);
            else
                target.Add(component);
        }
    }

    /// <summary>
    /// A component already written out as a With element keeps its values and is not added twice.
    /// </summary>
    private static void AddComponents(XElement element, XAttribute with) => element.AddFirst(Words.Of(with.Value)
        .Select(name => WithPrefix + name.Trim(','))
        .Where(name => element.Element(name) == null)
        .Select(name => new XElement(name).WrittenAt(with.Location()))
        .ToList());

    // An element that still has a parent would be copied when it is added elsewhere, and lose its location.
    private static List<XElement> Detach(IEnumerable<XElement> elements)
    {
        var list = elements.ToList();
        list.Remove();
        return list;
    }
}
