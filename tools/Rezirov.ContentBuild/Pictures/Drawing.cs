using System.Xml.Linq;
using Rezirov.ContentBuild.Markup;

namespace Rezirov.ContentBuild.Pictures;

/// <summary>One named drawing: a whole SVG file, or one symbol of a sheet.</summary>
public sealed class Drawing
{
    private Drawing(string localPath, XElement svg)
    {
        LocalPath = localPath;
        Origin = svg.Location();
        Slice = svg.Take("slice");
        Resource = TakeDestination(svg, "resource");
        Package = TakeDestination(svg, "package");
        Served = TakeDestination(svg, "served");
        Source = svg;
    }

    /// <summary>The path from its file's folder: "tree", or "icons/back" for a symbol of icons.svg.</summary>
    public string LocalPath { get; }

    public string Name => Path.GetFileName(LocalPath);

    /// <summary>Where templates find it among the resources, without extension.</summary>
    public string ArtPath => $"Art/{Origin.Folder}/{LocalPath}".Replace("//", "/");

    public SourceLocation Origin { get; }

    /// <summary>The nine-slice borders, as an image takes them.</summary>
    public XAttribute? Slice { get; }

    /// <summary>The resource path without extension at which the game's code loads it, if it does.</summary>
    public string? Resource { get; }

    /// <summary>The asset path of the packaged content package that holds it, if one does.</summary>
    public string? Package { get; }

    /// <summary>The asset path of the served content package that holds it, if one does.</summary>
    public string? Served { get; }

    internal XElement Source { get; }

    /// <summary>
    /// A file with a viewBox is one drawing; one without is a sheet, whose symbols share its attributes and defs.
    /// </summary>
    internal static IEnumerable<Drawing> AllIn(SourceFile file)
    {
        var root = Macros.Expand(file.ReadXml(), Scope.Empty);
        var symbols = root.Elements().Where(child => child.Name.LocalName == "symbol").ToList();
        if (root.Attribute("viewBox") != null || symbols.Count == 0)
            return [new Drawing(file.Name, root)];

        return symbols.ConvertAll(symbol =>
        {
            var name = symbol.Take("id")?.Value ?? throw symbol.Error("Give the symbol an id, which is the sprite's name.");
            foreach (var shared in root.Attributes().Where(shared => symbol.Attribute(shared.Name) == null))
                symbol.Put(shared);
            symbol.AddFirst(root.Elements().Except(symbols).Select(XmlLocations.Copy));
            var svg = symbol.Copy();
            svg.Name = root.Name;
            return new Drawing($"{file.Name}/{name}", svg);
        });
    }

    private string? TakeDestination(XElement svg, string attribute) => svg.Take(attribute)?.Value.Replace("*", Name);
}
