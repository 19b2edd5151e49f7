using System.Xml.Linq;
using Rezirov.ContentBuild.Figures;
using Rezirov.ContentBuild.Markup;
using Rezirov.ContentBuild.Stock;

namespace Rezirov.ContentBuild.Pictures;

/// <summary>Our drawings and the stock pictures by name, with whatever is placed in them drawn in.</summary>
public sealed class PictureLibrary(StockLibrary stock)
{
    public const string StockPrefix = "stock:";

    private const string FigurePrefix = "figure:";
    private const int StockSide = 256;

    private readonly Dictionary<Drawing, Picture> m_drawn = [];
    private readonly Dictionary<string, Picture> m_stock = [];
    private readonly List<Drawing> m_beingDrawn = [];

    public Catalog<Drawing> Drawings { get; } = new("drawing");

    /// <summary>The figures' drawings. Another drawing can place one, standing still, as "figure:pemo".</summary>
    public Catalog<SourceFile> Figures { get; } = new("figure");

    /// <summary>Names that stand for other pictures, such as "word:cow" for the picture of that word of the course.</summary>
    public Dictionary<string, string> Aliases { get; } = [];

    /// <summary>The stock picture or drawing that an alias stands for; any other name as it is.</summary>
    public string Resolve(string name, SourceLocation from) =>
        !name.Contains(':') || name.StartsWith(StockPrefix, StringComparison.Ordinal) ? name
        : Aliases.GetValueOrDefault(name)
            ?? throw from.Error($"There is no picture '{name}'.{Spelling.Suggest(name, Aliases.Keys)}");

    /// <summary>What follows <paramref name="kind"/> in each alias that begins with it.</summary>
    public List<string> AliasesOf(string kind, SourceLocation from)
    {
        var names = Aliases.Keys.Where(alias => alias.StartsWith(kind, StringComparison.Ordinal)).ToList();
        return names.Count > 0
            ? names.ConvertAll(alias => alias[kind.Length..])
            : throw from.Error($"No picture's name begins with '{kind}'. Mend the pattern.");
    }

    /// <summary>"stock:pig", an alias, or the drawing of that name nearest to <paramref name="from"/>.</summary>
    public Picture Get(string name, SourceLocation from)
    {
        name = Resolve(name, from);
        if (!name.StartsWith(StockPrefix, StringComparison.Ordinal))
            return Get(Drawings.Get(name, from), from);
        if (m_stock.TryGetValue(name, out var picture))
            return picture;

        var svg = stock.Picture(name[StockPrefix.Length..], from).WrittenAt(from);
        svg.SetAttributeValue("width", StockSide);
        return m_stock[name] = new Picture(svg);
    }

    public Picture Get(Drawing drawing, SourceLocation from)
    {
        if (m_drawn.TryGetValue(drawing, out var picture))
            return picture;
        if (m_beingDrawn.Contains(drawing))
            throw from.Error($"The drawing '{drawing.Name}' is placed in itself. Remove this use, or write the other's path.");

        m_beingDrawn.Add(drawing);
        try
        {
            return m_drawn[drawing] = Finish(drawing.Source.Copy());
        }
        finally
        {
            m_beingDrawn.Remove(drawing);
        }
    }

    /// <summary>
    /// Finishes an SVG document that a step has read or put together, as if it were a drawing. Names are looked up from
    /// where it was read; give a made-up one a place with <see cref="XmlLocations.WrittenAt"/>. The namespace is optional.
    /// </summary>
    public Picture Compose(XElement svg) => Finish(Macros.Expand(svg, Scope.Empty));

    private Picture GetPlaced(string name, SourceLocation from) => name.StartsWith(FigurePrefix, StringComparison.Ordinal)
        ? Compose(FigureSource.ReadStill(Figures.Get(name[FigurePrefix.Length..], from), Figures))
        : Get(name, from);

    private Picture Finish(XElement svg)
    {
        SvgChecks.Normalise(svg);
        foreach (var text in svg.Descendants(Picture.SvgSpace + "text").ToList())
            text.ReplaceWith(Lettering.Outline(text, stock.Fonts));

        var placed = 0;
        foreach (var use in svg.Descendants(Picture.SvgSpace + "use").ToList())
        {
            if (use.Attribute("href") is { Value: not ['#', ..] } href)
                use.ReplaceWith(Placement.Place(GetPlaced(href.Value, href.Location()), use, idPrefix: $"p{placed++}-"));
        }

        return new Picture(svg);
    }
}
