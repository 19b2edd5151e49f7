namespace Rezirov.Game.Content;

/// <summary>A download job: the packages that some screen needs and does not have yet.</summary>
public class DownloadSourceModel
{
    public DownloadPriority priority;
    public SourceDownloadState state;

    /// <summary>The share of the files that are done, from 0 to 1.</summary>
    public float progress;

    /// <summary>The packages by full name, in the order in which they are fetched.</summary>
    public readonly OrderedDictionary<string, SourceDownloadState> download = [];
}
