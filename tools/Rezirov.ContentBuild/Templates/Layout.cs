using System.Numerics;
using System.Xml.Linq;
using Rezirov.ContentBuild.Markup;
using Rezirov.Engine.Scene;

namespace Rezirov.ContentBuild.Templates;

/// <summary>An object's rectangle: takes the short attributes that people write, and gives the engine's.</summary>
internal sealed class Layout(XElement source)
{
    public static readonly string[] Attributes = ["at", "size", "anchor", "pivot", "stretch", "margin", "scale"];

    private static readonly Vector2 s_centre = new(0.5f);

    private static readonly Dictionary<string, Vector2> s_points = new()
    {
        ["top-left"] = new(0, 1),
        ["top"] = new(0.5f, 1),
        ["top-right"] = new(1, 1),
        ["left"] = new(0, 0.5f),
        ["centre"] = s_centre,
        ["right"] = new(1, 0.5f),
        ["bottom-left"] = new(0, 0),
        ["bottom"] = new(0.5f, 0),
        ["bottom-right"] = new(1, 0),
    };

    private readonly Vector2 m_at = source.Take("at")?.Pair() ?? default;
    private readonly XAttribute? m_writtenSize = source.Take("size");
    private readonly Vector2 m_anchor = Point(source.Take("anchor"));
    private readonly Vector2 m_pivot = Point(source.Take("pivot"));
    private readonly Vector2 m_stretch = Axes(source.Take("stretch"));
    private readonly Insets m_margin = Sides(source.Take("margin"));
    private readonly Vector2 m_scale = source.Take("scale")?.Pair() ?? Vector2.One;

    private Vector2? m_pictureSize;

    /// <summary>
    /// Sizes the object for its picture: natively if no size is written, and with the picture's proportions if only one
    /// number is. Returns the size at which the picture is seen, or null if that depends on the parent.
    /// </summary>
    public Vector2? Fit(Vector2 native, bool keepsProportions)
    {
        m_pictureSize = m_writtenSize?.Numbers(1, 2) switch
        {
            null => native,
            [var side] when keepsProportions => native * side / MathF.Max(native.X, native.Y),
            _ => m_writtenSize.Pair(),
        };

        // What starts out small is usually about to grow.
        return m_stretch == Vector2.Zero ? m_pictureSize * Vector2.Max(Vector2.Abs(m_scale), Vector2.One) : null;
    }

    public void WriteTo(XElement node)
    {
        var kept = Vector2.One - m_stretch;
        var size = m_pictureSize ?? m_writtenSize?.Pair() ?? default;
        var low = new Vector2(m_margin.Left, m_margin.Bottom) * m_stretch;
        var shrink = low + new Vector2(m_margin.Right, m_margin.Top) * m_stretch;

        Write("anchorMin", m_anchor * kept, s_centre);
        Write("anchorMax", m_anchor * kept + m_stretch, s_centre);
        Write("pivot", m_pivot, s_centre);
        Write("anchoredPosition", m_at + low - shrink * m_pivot, Vector2.Zero);
        Write("sizeDelta", size * kept - shrink, Vector2.Zero);
        Write("localScale", m_scale, Vector2.One);

        // The engine's own attributes may be written too, and then they hold.
        void Write(string name, Vector2 value, Vector2 standard)
        {
            if (value != standard && node.Attribute(name) == null)
                node.SetAttributeValue(name, $"{value.X:0.####} {value.Y:0.####}");
        }
    }

    private static Vector2 Point(XAttribute? point) => point switch
    {
        null => s_centre,
        _ when !point.Value.Any(char.IsLetter) => point.Pair(),
        _ => s_points.TryGetValue(point.Value, out var named) ? named
            : throw point.Error($"Write two numbers or one of: {string.Join(", ", s_points.Keys)}."),
    };

    private static Insets Sides(XAttribute? margin) =>
        margin == null ? default : (Insets)FieldCompiler.Parse(typeof(Insets), margin.Value, margin);

    private static Vector2 Axes(XAttribute? stretch) => stretch?.Value switch
    {
        null or "none" => Vector2.Zero,
        "x" => Vector2.UnitX,
        "y" => Vector2.UnitY,
        "both" => Vector2.One,
        _ => throw stretch.Error("Write stretch=\"both\", \"x\", \"y\" or \"none\"; distances from the edges go in 'margin'."),
    };
}
