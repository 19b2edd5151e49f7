namespace Rezirov.ContentBuild.Pipeline;

/// <summary>A fault in the sources. The message says what is wrong and what to do about it.</summary>
public sealed class ContentException(SourceLocation location, string message) : Exception(message)
{
    public SourceLocation Location { get; } = location;

    public override string ToString() => $"{Location}: {Message}";
}
