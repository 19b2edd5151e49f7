/*
 * Builds small MP3 and PNG uploads in memory and joins one with a request's fields in the
 * multipart body that Client posts.
 */
namespace Rezirov.LocalServer.Tests;

/// <summary>A file to upload. Its names go into the form exactly as given.</summary>
internal sealed record FilePart(string Field, string Name, byte[] Bytes)
{
    /// <summary>
    /// The marker is the last byte, so two uploads can share a header and still differ.
    /// </summary>
    public static FilePart Mp3(string name, byte marker = 0, string field = "") => new(field, name, [0xFF, 0xFB, 0x90, marker]);

    /// <summary>Silent frames of 32 kbit/s at 44.1 kHz, each 104 bytes long and 1152 samples.</summary>
    public static FilePart Mp3Lasting(string name, TimeSpan length, string field = "")
    {
        const int FrameLength = 104;
        byte[] frame = [0xFF, 0xFB, 0x10, 0x00, .. new byte[FrameLength - 4]];
        // Rounded up, so the clip is never shorter than asked: one second needs 38.3 frames and
        // gets 39, or 4056 bytes.
        var frames = (int)Math.Ceiling(length.TotalSeconds * 44_100 / 1152);
        return new(field, name, [.. Enumerable.Repeat(frame, frames).SelectMany(bytes => bytes)]);
    }

    public static FilePart Png(byte marker = 0) => new("Avatar", "Avatar", [0x89, .. "PNG\r\n"u8, 0x1A, 0x0A, marker]);

    public HttpContent InFormWith(Dictionary<string, string> fields)
    {
        var form = new MultipartFormDataContent();
        foreach (var (name, value) in fields)
            form.Add(new StringContent(value), name);

        var part = new ByteArrayContent(Bytes);
        // Set by hand because the form's own Add refuses an empty field name, which Mp3 uses by
        // default.
        part.Headers.TryAddWithoutValidation("Content-Disposition", $"form-data; name=\"{Field}\"; filename=\"{Name}\"");
        form.Add(part);
        return form;
    }
}
