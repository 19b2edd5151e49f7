/*
 * Gives a test an assets folder to write in, a builder to run over it and ways to read what was
 * made. A test writes sources, calls Build or TryBuild, and then reads through Text, Item, Sprite
 * or PathOf; Log holds the messages of the latest build only. Sources and output share one
 * temporary folder, which goes with Dispose.
 */
using System.Xml.Linq;
using Rezirov.ContentBuild.Pictures;
using Rezirov.ContentBuild.Pipeline;
using Rezirov.ContentBuild.Tables;
using Rezirov.ContentBuild.Templates;
using Rezirov.ContentBuild.Texts;
using SkiaSharp;

namespace Rezirov.ContentBuild.Tests;

/// <summary>A small assets folder of a test's own, built with the checkout's stock pictures and fonts.</summary>
internal sealed class TestContent : IDisposable
{
    private readonly TempFolder m_folder = new();

    /// <summary>
    /// The stock folder belongs to the checkout and is shared between tests, unlike the other two.
    /// </summary>
    public ContentFolders Folders =>
        new(m_folder.PathOf("assets"), m_folder.PathOf("content"), Path.Combine(Repository.Root, "build", "stock"));

    /// <summary>
    /// A test may replace these to run only the step it is about.
    /// </summary>
    public IBuildStep[] Steps { get; set; } =
        [new PlainFileStep(), new TextStep(), new TableFileStep(), new DrawingStep(), new TemplateStep(), new TableStep()];

    /// <summary>What the last build said.</summary>
    public string Log { get; private set; } = "";

    /// <summary>A drawing of 40 × 20 in one colour.</summary>
    public static string Swatch(string colour, string attributes = "") =>
        $"<svg viewBox='0 0 40 20' {attributes}><rect width='40' height='20' fill='{colour}'/></svg>";

    public void Write(string path, string text) => m_folder.Write("assets/" + path, text);

    public void Write(string path, byte[] bytes) => m_folder.Write("assets/" + path, bytes);

    /// <summary>
    /// Makes a new Builder each time, so what one build knows of an earlier one has to come from
    /// the disk. The tests about rebuilding depend on that.
    /// </summary>
    public bool TryBuild()
    {
        var log = new StringWriter();
        var succeeded = new Builder(Folders, log) { Steps = Steps }.Build();
        Log = log.ToString();
        return succeeded;
    }

    /// <summary>
    /// Log is read after TryBuild has run, as arguments are evaluated from left to right, so the
    /// message belongs to this build.
    /// </summary>
    public void Build() => Assert.True(TryBuild(), Log);

    /// <summary>
    /// Takes a path below the output folder, so resources need "Resources/" in front here, while
    /// Text adds it.
    /// </summary>
    public string PathOf(string output) => Path.Combine(Folders.Output, output);

    public string Text(string resource) => File.ReadAllText(PathOf("Resources/" + resource));

    public XElement Item(string name) => XElement.Parse(Text($"Prefab/UIPrefab/UIItem/{name}.xml"));

    /// <summary>
    /// The caller has to dispose the bitmap.
    /// </summary>
    public SKBitmap Sprite(string path) => SKBitmap.Decode(PathOf($"Resources/{path}.png"));

    public void Dispose() => m_folder.Dispose();
}
