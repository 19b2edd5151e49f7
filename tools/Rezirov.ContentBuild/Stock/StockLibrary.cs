/*
 * Gives access to the installed stock by name. Pictures come from one JSON file, read on first use
 * and then kept, so a library can be created before the files exist. Picture looks a name up and
 * wraps its body in an SVG root, following aliases to their parents.
 */
using System.Text.Json;
using System.Xml.Linq;

namespace Rezirov.ContentBuild.Stock;

/// <summary>The installed stock pictures and fonts, and the speech model.</summary>
public sealed class StockLibrary(string folder)
{
    private const int Side = 32;

    private readonly Lazy<Dictionary<string, JsonElement>> m_pictures = new(() => ReadPictures(folder));

    public StockFonts Fonts { get; } = new(Path.Combine(folder, StockInstaller.FontFolder));

    public string SpeechFolder { get; } = Path.Combine(folder, SpeechModelInstaller.Folder);

    public IEnumerable<string> PictureNames => m_pictures.Value.Keys;

    /// <summary>A stock picture as an SVG document.</summary>
    public XElement Picture(string name, SourceLocation from)
    {
        if (!m_pictures.Value.TryGetValue(name, out var picture))
            throw from.Error($"There is no stock picture '{name}'. Pick or draw one.{Spelling.Suggest(name, PictureNames)}");
        return XElement.Parse($"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {Side} {Side}">{Body(picture)}</svg>""");
    }

    private string? Body(JsonElement picture)
    {
        // An alias has no body of its own but names a parent, which may be an alias too, hence the
        // recursion.
        if (!picture.TryGetProperty("parent", out var parent))
            return picture.GetProperty("body").GetString();
        var body = Body(m_pictures.Value[parent.ToString()]);
        // Mirrors x to 32 - x, so 5 becomes 27. The property's presence alone decides, not its
        // value.
        return picture.TryGetProperty("hFlip", out _) ? $"""<g transform="matrix(-1 0 0 1 {Side} 0)">{body}</g>""" : body;
    }

    private static Dictionary<string, JsonElement> ReadPictures(string folder)
    {
        var root = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(folder, StockInstaller.PictureFile))).RootElement;
        // Icons and aliases share one set of names; a name in both would throw here.
        return root.GetProperty("icons").EnumerateObject()
            .Concat(root.GetProperty("aliases").EnumerateObject())
            .ToDictionary(picture => picture.Name, picture => picture.Value);
    }
}
