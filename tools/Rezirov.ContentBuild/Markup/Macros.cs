/*
 * Copies an XML tree while it works out the holes, conditions and repeats in it. Expand and
 * ExpandChildren call each other down the tree, and a Repeat gives way to its children, expanded
 * once for each scope that Rounds makes. The source is left as it was. Expand a tree only once:
 * "{{a}}" becomes "{a}", which a second pass would take for a hole.
 */
using System.Xml.Linq;

namespace Rezirov.ContentBuild.Markup;

/// <summary>What templates and drawings have in common: {holes}, the "if" attribute and the Repeat element.</summary>
internal static class Macros
{
    private const int MostRepeats = 1000;

    /// <summary>A copy of an element with its holes filled and its descendants repeated or left out.</summary>
    public static XElement Expand(XElement element, Scope scope)
    {
        // An element's own "if" is only dropped here; ExpandChildren has tested it in the parent
        // before coming this far.
        var copy = new XElement(element.Name).WrittenAt(element.Location());
        foreach (var attribute in element.Attributes().Where(attribute => attribute.Name != "if"))
            copy.Add(Fill(attribute, scope));
        copy.Add(ExpandChildren(element, scope));
        return copy;
    }

    /// <summary>
    /// The "if" comes before Repeat, so it is tested once, in the outer scope, and cannot use the
    /// names of a round. Nothing inside an element that is left out is calculated. Comments are
    /// dropped.
    /// </summary>
    private static IEnumerable<XNode> ExpandChildren(XElement parent, Scope scope) =>
        parent.Nodes().SelectMany(node => node switch
        {
            XText text => [new XText(Formula.Fill(text.Value, scope, parent.Location()).Text)],
            XElement child when child.Attribute("if") is { } test && !Formula.IsTrue(Fill(test, scope).Value) => [],
            XElement { Name.LocalName: "Repeat" } repeat =>
                Rounds(repeat, scope).SelectMany(round => ExpandChildren(repeat, round)),
            XElement child => [Expand(child, scope)],
            _ => [],
        });

    private static IEnumerable<Scope> Rounds(XElement repeat, Scope scope)
    {
        var names = Words.Of(repeat.Attribute("as")?.Value ?? "item");
        foreach (var (index, values) in Items(repeat, scope, names.Length).Index())
        {
            if (values.Length != names.Length)
                throw repeat.Error($"'{string.Join(' ', values)}' does not fit. Give one value for each name in 'as'.");
            // The names in "as" are set last and win over "i" and "n". With as="name size" and
            // each="a 1, b 2", the second round has i = 1, n = 2, name = b and size = 2.
            var counted = scope.With("i", $"{index}").With("n", $"{index + 1}");
            yield return names.Zip(values).Aggregate(counted, (round, pair) => round.With(pair.First, pair.Second));
        }
    }

    private static IEnumerable<string[]> Items(XElement repeat, Scope scope, int width)
    {
        if (repeat.Attribute("each") is { } each)
        {
            var text = Fill(each, scope).Value;
            // One name takes its values apart by spaces or commas alike; several take each round up to a comma.
            return (width == 1 ? Words.Of(text.Replace(',', ' ')) : text.Split(',')).Select(Words.Of);
        }

        var count = Fill(repeat.Attribute("count") ?? throw repeat.Error("Give Repeat a 'count' or an 'each'."), scope).Number();
        if (count is < 0 or > MostRepeats)
            throw repeat.Error($"Keep the count between 0 and {MostRepeats}.");
        // A fraction is cut off, so a count of 2.5 gives the items 0 and 1.
        return Enumerable.Range(0, (int)count).Select(index => new[] { $"{index}" });
    }

    private static XAttribute Fill(XAttribute attribute, Scope scope)
    {
        var filled = Formula.Fill(attribute.Value, scope, attribute.Location());
        return new XAttribute(attribute.Name, filled.Text).WrittenAt(filled.GivenAt ?? attribute.Location());
    }
}
