namespace Rezirov.LocalServer;

/// <summary>What the server did at its start with a database file that it found damaged, emptied or gone.</summary>
/// <param name="SetAside">Where the damaged or emptied file was moved to; null when there was no file.</param>
/// <param name="RestoredFrom">When the copy put in its place was taken; null when there was none to put back.</param>
public sealed record DatabaseRecovery(string? SetAside, DateTimeOffset? RestoredFrom);
