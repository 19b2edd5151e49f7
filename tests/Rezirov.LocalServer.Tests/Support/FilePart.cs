namespace Rezirov.LocalServer.Tests;

/// <summary>A file to upload. Its names go into the form exactly as given.</summary>
internal sealed record FilePart(string Field, string Name, byte[] Bytes)
{
    public static FilePart Mp3(string name, byte marker = 0, string field = "") => new(field, name, [0xFF, 0xFB, 0x90, marker]);

    public static FilePart Png(byte marker = 0) => new("Avatar", "Avatar", [0x89, .. "PNG\r\n"u8, 0x1A, 0x0A, marker]);

    public HttpContent InFormWith(Dictionary<string, string> fields)
    {
        var form = new MultipartFormDataContent();
        foreach (var (name, value) in fields)
            form.Add(new StringContent(value), name);

        var part = new ByteArrayContent(Bytes);
        part.Headers.TryAddWithoutValidation("Content-Disposition", $"form-data; name=\"{Field}\"; filename=\"{Name}\"");
        form.Add(part);
        return form;
    }
}
