namespace Rezirov.LocalServer.Hosting;

/// <summary>
/// A file part of a form. Its name is the caller's text and must never become part of a path. Its bytes lie in the
/// upload's buffer, which serves the next upload once this request has ended.
/// </summary>
internal sealed record Upload(string Name, ReadOnlyMemory<byte> Bytes)
{
    public bool IsPng => Bytes.Span is [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A, ..];

    /// <summary>An MP3 begins with a tag or with the eleven set bits that mark a frame.</summary>
    public bool IsMp3 => Bytes.Span is [(byte)'I', (byte)'D', (byte)'3', ..] or [0xFF, >= 0xE0, ..];
}
