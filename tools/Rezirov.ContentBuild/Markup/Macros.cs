using System.Collections.Immutable;
using System.Xml.Linq;

namespace Rezirov.ContentBuild.Markup;

/// <summary>What templates and drawings have in common: {holes}, the "if" attribute and the Repeat element.</summary>
internal static class Macros
{
    private const int MostRepeats = 1000;

    public static ImmutableDictionary<string, string> NoValues => ImmutableDictionary<string, string>.Empty;

    /// <summary>A copy of an element with its holes filled and its descendants repeated or left out.</summary>
    public static XElement Expand(XElement element, ImmutableDictionary<string, string> values)
    {
        var copy = new XElement(element.Name).WrittenAt(element.Location());
        foreach (var attribute in element.Attributes().Where(attribute => attribute.Name != "if"))
            copy.Add(Fill(attribute, values));
        copy.Add(ExpandChildren(element, values));
        return copy;
    }

    private static IEnumerable<XNode> ExpandChildren(XElement parent, ImmutableDictionary<string, string> values) =>
        parent.Nodes().SelectMany(node => node switch
        {
            XText text => [new XText(Formula.Fill(text.Value, values, parent.Location()))],
            XElement child when child.Attribute("if") is { } test && !Formula.IsTrue(Fill(test, values).Value) => [],
            XElement { Name.LocalName: "Repeat" } repeat => Rounds(repeat, values).SelectMany(round => ExpandChildren(repeat, round)),
            XElement child => [Expand(child, values)],
            _ => [],
        });

    private static IEnumerable<ImmutableDictionary<string, string>> Rounds(XElement repeat, ImmutableDictionary<string, string> values)
    {
        var names = Words.Of(repeat.Attribute("as")?.Value ?? "item");
        return Items(repeat, values, names.Length).Select((item, index) => item.Length == names.Length
            ? values.SetItem("i", $"{index}").SetItem("n", $"{index + 1}").SetItems(names.Zip(item, KeyValuePair.Create))
            : throw repeat.Error($"'{string.Join(' ', item)}' does not fit as=\"{string.Join(' ', names)}\". Give one value for each name."));
    }

    private static IEnumerable<string[]> Items(XElement repeat, ImmutableDictionary<string, string> values, int width)
    {
        if (repeat.Attribute("each") is { } each)
        {
            var text = Fill(each, values).Value;
            return (width == 1 ? Words.Of(text) : text.Split(',')).Select(Words.Of);
        }

        var count = Fill(repeat.Attribute("count") ?? throw repeat.Error("Give Repeat a 'count' or an 'each'."), values).Number();
        if (count is < 0 or > MostRepeats)
            throw repeat.Error($"Keep the count between 0 and {MostRepeats}.");
        return Enumerable.Range(0, (int)count).Select(index => new[] { $"{index}" });
    }

    private static XAttribute Fill(XAttribute attribute, ImmutableDictionary<string, string> values) =>
        new XAttribute(attribute.Name, Formula.Fill(attribute.Value, values, attribute.Location())).WrittenAt(attribute.Location());
}
