using System.Net.Http.Headers;

namespace Rezirov.Engine.Web;

/// <summary>The fields of a post, in order. It travels URL-encoded, or as multipart form data when it has a file.</summary>
public sealed class WebForm
{
    // Servers tell a file from a text by its having a file name.
    private const string DefaultFileName = "file";

    private readonly List<KeyValuePair<string, string>> m_fields = [];

    public IReadOnlyList<KeyValuePair<string, string>> Fields => m_fields;

    public (string FieldName, string FileName, byte[] Bytes)? File { get; private set; }

    public bool IsEmpty => m_fields.Count == 0 && File is null;

    public WebForm Add(string name, string value)
    {
        m_fields.Add(new(name, value));
        return this;
    }

    /// <summary>Sets the form's one file, which follows the fields. Both of its names may be empty.</summary>
    public WebForm WithFile(string fieldName, string fileName, byte[] bytes)
    {
        File = (fieldName, fileName, bytes);
        return this;
    }

    internal HttpContent ToContent()
    {
        if (File is not var (fieldName, fileName, bytes))
            return new FormUrlEncodedContent(m_fields);

        var content = new MultipartFormDataContent();
        foreach (var (name, value) in m_fields)
            content.Add(new StringContent(value), Quoted(name));

        // Written out, because the usual way of adding a part refuses an empty field name.
        var file = new ByteArrayContent(bytes);
        file.Headers.ContentType = new MediaTypeHeaderValue("application/octet-stream");
        file.Headers.TryAddWithoutValidation(
            "Content-Disposition",
            $"form-data; name={Quoted(fieldName)}; filename={Quoted(fileName == "" ? DefaultFileName : fileName)}");
        content.Add(file);
        return content;
    }

    private static string Quoted(string name) => $"\"{Uri.EscapeDataString(name)}\"";
}
