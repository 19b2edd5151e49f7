using System.Xml.Linq;
using Rezirov.ContentBuild.Markup;
using Rezirov.ContentBuild.Stock;
using SkiaSharp;

namespace Rezirov.ContentBuild.Pictures;

/// <summary>Turns &lt;text&gt; into outlines in the game's fonts, so that a drawing never depends on the machine's.</summary>
internal static class Lettering
{
    private const float DefaultSize = 64;

    // Half the height of a capital, as a share of the font size.
    private const float MiddleHeight = 0.36f;

    public static XElement Outline(XElement text, StockFonts fonts)
    {
        var size = Inherited(text, "font-size")?.Number() ?? DefaultSize;
        var (outlines, width) = Shape(text, size, fonts);

        var x = text.Take("x")?.Number() ?? 0;
        var y = text.Take("y")?.Number() ?? 0;
        x -= Inherited(text, "text-anchor")?.Value switch { "middle" => width / 2, "end" => width, _ => 0 };
        y += Inherited(text, "dominant-baseline")?.Value is "middle" or "central" ? size * MiddleHeight : 0;

        // The stroke goes underneath, where it is an outline that does not eat into the letters.
        var letters = new XElement(Picture.SvgSpace + "path",
            new XAttribute("d", outlines), new XAttribute("transform", $"translate({x} {y})"));
        return new XElement(Picture.SvgSpace + "g", text.Attributes(),
            Inherited(text, "stroke") == null ? null : With(letters, "stroke-linejoin", "round"),
            With(letters, "stroke", "none"));
    }

    private static (string Outlines, float Width) Shape(XElement text, float size, StockFonts fonts)
    {
        var outlines = "";
        var width = 0f;
        foreach (var letter in text.Value.Trim().EnumerateRunes())
        {
            using var font = new SKFont(fonts.TypefaceFor(letter, text.Location()), size);
            font.Hinting = SKFontHinting.None;
            font.LinearMetrics = true;
            using var path = font.GetTextPath(letter.ToString(), new SKPoint(width, 0));
            outlines += path.ToSvgPathData();
            width += font.MeasureText(letter.ToString());
        }

        return (outlines, width);
    }

    private static XElement With(XElement element, string attribute, string value) =>
        new(element.Name, element.Attributes(), new XAttribute(attribute, value));

    private static XAttribute? Inherited(XElement element, string name) =>
        element.AncestorsAndSelf().Attributes(name).FirstOrDefault();
}
