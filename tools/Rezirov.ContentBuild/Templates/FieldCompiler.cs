/*
 * Checks the attributes written for a template's objects against the engine's types and copies
 * them to the output tree. CompileAll handles one component: first the names in its text fields,
 * then its sprite, then each remaining attribute through Compile. Compile swaps asset names for
 * paths and test-parses plain values, but only collects references. CheckReferences looks those up
 * at the end, because an object may refer to one that is compiled after it.
 */
using System.Text.Json;
using System.Xml.Linq;
using Rezirov.ContentBuild.Markup;
using Rezirov.Engine.Assets;
using Rezirov.Engine.Audio;
using Rezirov.Engine.Canvas;
using Rezirov.Engine.Scene;

namespace Rezirov.ContentBuild.Templates;

/// <summary>Checks the values that a template gives to fields, and turns the names of assets into their paths.</summary>
internal sealed class FieldCompiler(BuildPlan plan)
{
    private readonly SpritePlanner m_sprites = new(plan);
    /// <summary>
    /// Filled by Compile and read by CheckReferences; the owner is the output element, from which
    /// the path is searched.
    /// </summary>
    private readonly List<(XElement Owner, TemplateField Field, XAttribute Written)> m_references = [];

    public static IEnumerable<string> NamesOf(Type type) =>
        TemplateField.AllOf(type).Select(field => JsonNamingPolicy.CamelCase.ConvertName(field.Name));

    /// <summary>
    /// Only a malformed or out-of-range value becomes an error at the attribute; other exceptions
    /// pass through. Layout reads its margin through here too.
    /// </summary>
    public static object Parse(Type type, string text, XAttribute where)
    {
        try
        {
            return TemplateValue.Parse(type, text);
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            throw where.Error($"Give '{where.Name}' a value of type {type.Name}. {error.Message}");
        }
    }

    public void CompileAll(XElement written, Type type, XElement component, Layout layout)
    {
        NameChecks.Check(written, type, plan);
        bool showsSprite = type.IsAssignableTo(typeof(Image)) || type.IsAssignableTo(typeof(Shadow));
        // The sprite is taken off before the loop, which would otherwise plan it again at scale 1
        // and add a second attribute of the same name. PlanForImage may also put a slice on the
        // written element, and the loop has to see that.
        if (showsSprite && written.Take("sprite") is { Value: not "" } sprite)
            component.SetAttributeValue("sprite", m_sprites.PlanForImage(sprite, written, layout));
        foreach (var attribute in written.Attributes())
            Compile(attribute, type, component);
    }

    public void Compile(XAttribute attribute, Type type, XElement target)
    {
        var field = TemplateField.Find(type, attribute.Name.LocalName) ?? throw attribute.Error(
            $"{type.Name} has no field '{attribute.Name}'. Use one of: {string.Join(", ", NamesOf(type))}.");
        var value = attribute.Value;
        switch (field.Kind)
        {
            case TemplateFieldKind.Asset:
                // One item may give several paths, as "Cake*" does in a list of sprites, so the
                // results are flattened before they are joined with '|'.
                var paths = field.SplitItems(value).SelectMany(name => AssetPaths(field, name, attribute.Location()));
                value = string.Join('|', paths);
                break;
            case TemplateFieldKind.Reference:
                m_references.Add((target, field, attribute));
                break;
            default:
                plan.Stock.Fonts.CheckGlyphs(value, attribute.Location());
                // The parsed result is dropped: parsing only proves that the value is valid, and
                // the text goes out as written.
                foreach (var item in field.SplitItems(value))
                    Parse(field.ItemType, item, attribute);
                break;
        }

        // "type" names the component in the flat form; the engine takes any field with the prefix too.
        var name = attribute.Name == "type" ? "m_type" : attribute.Name;
        target.Add(new XAttribute(name, value).WrittenAt(attribute.Location()));
    }

    /// <summary>Call it when the whole tree stands.</summary>
    public void CheckReferences()
    {
        foreach (var (owner, field, written) in m_references)
        {
            foreach (var path in field.SplitItems(written.Value))
            {
                var node = TemplateReference.Find(owner, path)
                    ?? throw written.Error($"The template has no object '{path}'. Add it or mend the name.");
                // Node is added to the component types so that a field of type Node accepts any
                // object. A field of a base type accepts each component that derives from it.
                var types = node.Elements("Component").Attributes("type").Select(type => GameTypes.Components.Find(type.Value));
                if (!types.Append(typeof(Node)).Any(field.ItemType.IsAssignableFrom))
                    throw written.Error($"'{path}' has no {field.ItemType.Name}. Give it one, or name another object.");
            }
        }
    }

    private IEnumerable<string> AssetPaths(TemplateField field, string name, SourceLocation from)
    {
        if (field.ItemType == typeof(Sprite))
            return field.IsList ? m_sprites.PlanAll(name, from) : [m_sprites.Plan(name, from)];
        if (field.ItemType == typeof(AudioClip))
            return [plan.Sounds.Get(name, from)];
        if (field.ItemType == typeof(Template))
            return [plan.Templates.Get(name, from).ResourcePath ?? throw from.Error($"'{name}' is a part. Make it an item.")];
        if (field.ItemType == typeof(TextAsset))
            return [name];
        // Whatever type has no branch above is looked up as a figure, so a new kind of asset needs
        // its own branch before this line.
        return [plan.Figures.Get(name, from).ResourcePath];
    }
}
