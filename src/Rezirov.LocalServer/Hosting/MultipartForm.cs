using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.WebUtilities;
using Microsoft.Extensions.Primitives;
using Microsoft.Net.Http.Headers;
using System.Text;

namespace Rezirov.LocalServer.Hosting;

/// <summary>
/// Reads a multipart form as it arrives, its file straight into one array of the file's size, so that an upload is
/// held in memory once and never written to a temporary file.
/// </summary>
internal static class MultipartForm
{
    private const int LongestBoundary = 70;

    public static string? Boundary(HttpRequest request)
    {
        if (!MediaTypeHeaderValue.TryParse(request.ContentType, out var type)
            || !type.MediaType.Equals("multipart/form-data", StringComparison.OrdinalIgnoreCase))
        {
            return null;
        }

        var boundary = HeaderUtilities.RemoveQuotes(type.Boundary).Value;
        return boundary is { Length: > 0 and <= LongestBoundary } ? boundary : throw new InvalidDataException("No boundary.");
    }

    /// <summary>The form's fields, and its first file.</summary>
    public static async Task<(Dictionary<string, StringValues> Fields, Upload? File)> Read(
        HttpRequest request, string boundary, int mostParts, int longestField, int largestFile)
    {
        var reader = new MultipartReader(boundary, request.Body) { BodyLengthLimit = Math.Max(longestField, largestFile) };
        var aborted = request.HttpContext.RequestAborted;
        Dictionary<string, StringValues> fields = [];
        Upload? file = null;
        for (var parts = 0; await reader.ReadNextSectionAsync(aborted) is { } section; parts++)
        {
            if (parts == mostParts || !ContentDispositionHeaderValue.TryParse(section.ContentDisposition, out var disposition))
                throw new InvalidDataException("The form has too many parts, or one without a name.");

            var isFile = disposition.FileName.HasValue || disposition.FileNameStar.HasValue;
            if (isFile && file is null)
            {
                var name = HeaderUtilities.RemoveQuotes(disposition.FileNameStar.HasValue ? disposition.FileNameStar : disposition.FileName);
                var sizeHint = (int)Math.Min(request.ContentLength ?? 0, largestFile);
                file = new Upload(name.Value ?? "", await ReadAll(section.Body, largestFile, sizeHint, aborted));
            }
            else if (!isFile)
            {
                var field = HeaderUtilities.RemoveQuotes(disposition.Name).Value ?? "";
                fields[field] = Encoding.UTF8.GetString(await ReadAll(section.Body, longestField, sizeHint: 0, aborted));
            }
        }

        return (fields, file);
    }

    /// <param name="sizeHint">What the part is likely to hold at most: a file is read into one array of this size.</param>
    /// <exception cref="InvalidDataException">The part is longer than <paramref name="most"/>.</exception>
    private static async Task<byte[]> ReadAll(Stream part, int most, int sizeHint, CancellationToken aborted)
    {
        const int Chunk = 4 * 1024;
        var bytes = new byte[Math.Min(Math.Max(Chunk, sizeHint + 1), most + 1)];
        var length = 0;
        while (await part.ReadAsync(bytes.AsMemory(length), aborted) is var read and > 0)
        {
            length += read;
            if (length > most)
                throw new InvalidDataException($"A part is longer than {most} bytes.");
            if (length == bytes.Length)
                Array.Resize(ref bytes, Math.Min(bytes.Length * 2, most + 1));
        }

        Array.Resize(ref bytes, length);
        return bytes;
    }
}
