namespace Rezirov.LocalServer.Hosting;

/// <summary>A file part of a form. Its name is the caller's text and must never become part of a path.</summary>
internal sealed record Upload(string Name, byte[] Bytes)
{
    public bool IsPng => Bytes is [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A, ..];

    /// <summary>An MP3 begins with a tag or with the eleven set bits that mark a frame.</summary>
    public bool IsMp3 => Bytes is [(byte)'I', (byte)'D', (byte)'3', ..] or [0xFF, >= 0xE0, ..];
}
