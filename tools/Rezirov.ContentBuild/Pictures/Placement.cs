/*
 * Copies a picture's SVG into a drawing in place of the element that asked for it. Place works on
 * its own copy: it sets ids apart, changes colours, sets the size, then wraps the copy in two
 * groups. The inner group holds the computed transform, and the outer one gets the attributes
 * still left on the element, so those that steer the placement must be taken first.
 */
using System.Numerics;
using System.Xml.Linq;
using Rezirov.ContentBuild.Markup;

namespace Rezirov.ContentBuild.Pictures;

/// <summary>Turns a &lt;use&gt; that names another picture into a group that holds a copy of it.</summary>
internal static class Placement
{
    private static readonly string[] s_paints = ["fill", "stroke", "stop-color", "color"];

    public static XElement Place(Picture picture, XElement use, string idPrefix)
    {
        // The XElement constructor copies deeply, so the library's picture stays unchanged for its
        // other uses.
        var copy = new XElement(picture.Svg);
        KeepIdsApart(copy, idPrefix);
        if (use.Take("recolor") is { } swaps)
            Recolor(copy, swaps);
        if (use.Take("silhouette") is { } ink)
            PaintOver(copy, ink.Value);
        // The colour stays on the use and so reaches the outer group; a colour on the copy's root
        // would override it for currentColor.
        if (use.Attribute("color") != null)
            copy.Take("color");

        var size = Picture.Resize(picture.Size, use.Take("width")?.Number(), use.Take("height")?.Number());
        // Scale multiplies the size after width and height have been applied.
        size *= use.Take("scale")?.Number() ?? 1;
        copy.SetAttributeValue("width", size.X);
        copy.SetAttributeValue("height", size.Y);
        if (use.Take("stretch")?.Value == "true")
            copy.SetAttributeValue("preserveAspectRatio", "none");

        var placed = new XElement(Picture.SvgSpace + "g", new XAttribute("transform", TakeTransform(use, size)), copy);
        use.Take("href");
        return new XElement(Picture.SvgSpace + "g", use.Attributes(), placed);
    }

    private static string TakeTransform(XElement use, Vector2 size)
    {
        var corner = new Vector2(use.Take("x")?.Number() ?? 0, use.Take("y")?.Number() ?? 0);
        // A foot point wins over a centre, and a centre over the corner. With x=10, y=20 and size
        // 40 by 20, the point is (30, 30) and the pivot (20, 10).
        var (point, pivot) = use.Take("at") is { } foot
            ? (foot.Pair(), size with { X = size.X / 2 })
            : (use.Take("center")?.Pair() ?? corner + size / 2, size / 2);
        var angle = use.Take("rotate")?.Number() ?? 0;
        var mirror = use.Take("flip")?.Value == "true" ? -1 : 1;
        // SVG applies these from right to left: pivot to the origin, mirror, rotate, then move to
        // the point.
        return $"translate({point.X} {point.Y}) rotate({angle}) scale({mirror} 1) translate({-pivot.X} {-pivot.Y})";
    }

    private static void KeepIdsApart(XElement svg, string prefix)
    {
        foreach (var attribute in svg.DescendantsAndSelf().Attributes())
        {
            // With prefix "p-", id "a" becomes "p-a" and "url(#a)" becomes "url(#p-a)".
            if (attribute.Name == "id")
                attribute.Value = prefix + attribute.Value;
            else if (SvgChecks.ReferenceIn(attribute) is { } id)
                attribute.Value = attribute.Value.Replace("#" + id, "#" + prefix + id);
        }
    }

    private static IEnumerable<XAttribute> PaintsOf(XElement svg) =>
        svg.DescendantsAndSelf().Attributes().Where(attribute => s_paints.Contains(attribute.Name.LocalName));

    private static void PaintOver(XElement svg, string colour)
    {
        // Shapes with "none" stay unpainted, so outlines do not fill in.
        foreach (var paint in PaintsOf(svg).Where(paint => paint.Value != "none"))
            paint.Value = colour;
    }

    private static void Recolor(XElement svg, XAttribute swaps)
    {
        // Grouped before any is changed, so that two colours can trade places.
        var paints = PaintsOf(svg).ToLookup(attribute => attribute.Value, StringComparer.OrdinalIgnoreCase);
        foreach (var swap in Words.Of(swaps.Value))
        {
            // A swap whose old colour is absent stops the build of this picture instead of passing
            // unnoticed.
            if (swap.Split('=') is not [var from, var to] || !paints.Contains(from))
            {
                var colours = string.Join(" ", paints.Select(paint => paint.Key).Where(colour => colour.StartsWith('#')));
                throw swaps.Error($"'{swap}' changes nothing. Write old=new, with one of the picture's colours: {colours}");
            }

            foreach (var paint in paints[from])
                paint.Value = to;
        }
    }
}
