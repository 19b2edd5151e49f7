namespace Rezirov.ContentBuild.Pipeline;

/// <summary>A line of a source file, whose path is relative to assets/.</summary>
public readonly record struct SourceLocation(string Path, int Line = 1)
{
    /// <summary>The origin of outputs that no single source stands behind.</summary>
    public static SourceLocation None => new("", 0);

    public string Folder => Path[..Math.Max(0, Path.LastIndexOf('/'))];

    public ContentException Error(string message) => new(this, message);

    public override string ToString() => Line == 0 ? "assets" : $"assets/{Path}:{Line}";
}
