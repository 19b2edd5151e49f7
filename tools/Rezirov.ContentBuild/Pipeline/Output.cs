namespace Rezirov.ContentBuild.Pipeline;

/// <summary>A file of the built content. <paramref name="Make"/> may run on any thread, beside other outputs'.</summary>
public sealed record Output(string Path, ContentKey Key, Func<byte[]> Make, SourceLocation Origin);
