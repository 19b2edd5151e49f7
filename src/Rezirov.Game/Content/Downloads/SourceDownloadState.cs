namespace Rezirov.Game.Content;

/// <summary>The state of a download job, and of each of its files.</summary>
public enum SourceDownloadState
{
    /// <summary>The job asks for nothing at all.</summary>
    None = 0,

    /// <summary>Missing from the cache folder.</summary>
    Download = 1,

    /// <summary>Cached, but stale.</summary>
    Update = 2,

    /// <summary>Queued behind another job.</summary>
    Waiting = 3,

    Downloading = 4,
    Complete = 5,
}
