using System.Text;
using System.Xml.Linq;
using Rezirov.ContentBuild.Course;
using Rezirov.ContentBuild.Pictures;
using Rezirov.ContentBuild.Stock;
using Rezirov.ContentBuild.Tables;
using Rezirov.ContentBuild.Templates;
using Rezirov.ContentBuild.Texts;
using Rezirov.Engine.Assets;

namespace Rezirov.ContentBuild.Pipeline;

/// <summary>What the steps share: the sources, the names given so far, the outputs to make and the faults found.</summary>
public sealed class BuildPlan
{
    public const string ResourceFolder = "Resources";

    // Case is ignored because it is on some players' disks.
    private readonly Dictionary<string, Output> m_outputs = new(StringComparer.OrdinalIgnoreCase);
    private readonly SortedDictionary<string, PlannedPackage> m_packages = new(StringComparer.Ordinal);
    private readonly List<ContentException> m_errors = [];

    public BuildPlan(SourceTree sources, StockLibrary stock)
    {
        Sources = sources;
        Stock = stock;
        Pictures = new PictureLibrary(stock);
    }

    public SourceTree Sources { get; }

    public StockLibrary Stock { get; }

    public PictureLibrary Pictures { get; }

    public Syllabus Course { get; } = new();

    public TableSet Tables { get; } = new();

    public TextTable Texts { get; } = new();

    /// <summary>Each sound's resource path without extension, or its short name if it is a package.</summary>
    public Catalog<string> Sounds { get; } = new("sound");

    public Catalog<FigureEntry> Figures { get; } = new("figure");

    public Catalog<TemplateSource> Templates { get; } = new("template");

    public Catalog<XElement> Styles { get; } = new("style");

    public IReadOnlyCollection<Output> Outputs => m_outputs.Values;

    public IReadOnlyCollection<PlannedPackage> Packages => m_packages.Values;

    public IReadOnlyList<ContentException> Errors => m_errors;

    /// <summary>Plans a packaged resource, such as "Sounds/UI/click.mp3". Planning the very same one twice is harmless.</summary>
    public void AddResource(string path, ContentKey key, Func<byte[]> make, SourceLocation origin) =>
        Add(new Output($"{ResourceFolder}/{path}", key, make, origin));

    /// <summary>Plans a packaged resource whose text is already known.</summary>
    public void AddResource(string path, string text, SourceLocation origin) =>
        AddResource(path, ContentKey.Of(text), () => Encoding.UTF8.GetBytes(text), origin);

    /// <summary>
    /// Plans a content package around the asset that <paramref name="make"/> gives. The last segment of
    /// <paramref name="assetPath"/> ("Assets/Course/pig.png") is the short name that the game asks for.
    /// </summary>
    public void AddPackage(string assetPath, Delivery delivery, ContentKey key, Func<byte[]> make, SourceLocation origin)
    {
        var package = new PlannedPackage(assetPath, delivery, origin);
        if (FindPackage(package.ShortName) is { } first && first.OutputPath != package.OutputPath)
            throw origin.Error($"The package name '{package.ShortName}' is taken at {first.Origin}. Rename one of them.");

        // An empty package stands for the file format.
        var packedKey = ContentKey.Of(key, Package.Pack(package.FileName, []));
        Add(new Output(package.OutputPath, packedKey, () => Package.Pack(package.FileName, make()), origin), package.ShortName);
        m_packages.TryAdd(package.ShortName, package);
    }

    /// <summary>Plans a file that the server hands out as it is, such as "words/0_1_1_1_1.mp3".</summary>
    public void AddServedFile(string path, ContentKey key, Func<byte[]> make, SourceLocation origin) =>
        Add(new Output($"{PlannedPackage.FolderOf(Delivery.Served)}/{path}", key, make, origin));

    public PlannedPackage? FindPackage(string shortName) => m_packages.GetValueOrDefault(shortName.ToLowerInvariant());

    /// <summary>Notes a fault and goes on, so that one run reports them all.</summary>
    public void Report(ContentException error)
    {
        lock (m_errors)
            m_errors.Add(error);
    }

    /// <summary>Plans each item in turn; a <see cref="ContentException"/> is reported and ends only its own item.</summary>
    public void ForEach<T>(IEnumerable<T> items, Action<T> plan)
    {
        foreach (var item in items)
        {
            try
            {
                plan(item);
            }
            catch (ContentException error)
            {
                Report(error);
            }
        }
    }

    private void Add(Output output, string? name = null)
    {
        if (m_outputs.TryAdd(output.Path, output))
            return;
        var first = m_outputs[output.Path];
        if (first.Key != output.Key || first.Path != output.Path)
            throw output.Origin.Error($"'{name ?? output.Path}' is also made from {first.Origin}. Rename one of them.");
    }
}
