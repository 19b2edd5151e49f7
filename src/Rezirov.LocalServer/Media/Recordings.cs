namespace Rezirov.LocalServer.Media;

/// <summary>
/// What a child's recording may be. The game records a word for at most fifteen seconds and keeps it at 64 kbit/s,
/// so these leave it room twice over.
/// </summary>
internal static class Recordings
{
    public const int LargestBytes = 256 * 1024;

    public static readonly TimeSpan Longest = TimeSpan.FromSeconds(30);

    public static bool Fits(Upload upload) =>
        upload.IsMp3 && upload.Bytes.Length <= LargestBytes && Mp3Length.Of(upload.Bytes.Span) <= Longest;
}
