using System.Text.RegularExpressions;
using System.Xml.Linq;
using Rezirov.ContentBuild.Markup;

namespace Rezirov.ContentBuild.Pictures;

/// <summary>Catches the slips that an SVG renderer would pass over in silence.</summary>
internal static partial class SvgChecks
{
    private static readonly string[] s_elements = Words.Of(
        "svg g defs use symbol path rect circle ellipse line polyline polygon text title desc " +
        "linearGradient radialGradient stop pattern clipPath mask marker filter");

    /// <summary>Puts every element in the SVG namespace, and checks element names and references to ids.</summary>
    public static void Normalise(XElement svg)
    {
        var ids = svg.DescendantsAndSelf().Attributes("id").Select(id => id.Value).ToHashSet();
        foreach (var element in svg.DescendantsAndSelf())
        {
            var name = element.Name.LocalName;
            if (!s_elements.Contains(name) && !name.StartsWith("fe", StringComparison.Ordinal))
                throw element.Error($"A drawing cannot hold <{name}>. Use one of: {string.Join(", ", s_elements)}, Repeat.");
            element.Name = Picture.SvgSpace + name;

            foreach (var attribute in element.Attributes())
            {
                if (ReferenceIn(attribute) is { } id && !ids.Contains(id))
                    throw attribute.Error($"Nothing in this drawing has the id '{id}'. Name another drawing without the '#'.");
            }
        }
    }

    /// <summary>The id that an attribute points to, if it does.</summary>
    public static string? ReferenceIn(XAttribute attribute) =>
        attribute is { Name.LocalName: "href", Value: ['#', .. var id] } ? id
        : Url().Match(attribute.Value) is { Success: true } url ? url.Groups[1].Value : null;

    [GeneratedRegex(@"url\(#([^)]+)\)")]
    private static partial Regex Url();
}
