using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.WebUtilities;
using Microsoft.Extensions.Primitives;
using Microsoft.Net.Http.Headers;
using System.Text;

namespace Rezirov.LocalServer.Hosting;

/// <summary>
/// Reads a multipart form as it arrives, into a buffer that serves one upload after another, so that an upload is never
/// written to a temporary file nor copied in memory.
/// </summary>
internal static class MultipartForm
{
    private const int LongestBoundary = 70;

    public static bool IsMultipart(HttpRequest request) =>
        request.ContentType?.StartsWith("multipart/", StringComparison.OrdinalIgnoreCase) == true;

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
    /// <param name="buffer">
    /// The parts are read into it, the file staying where it lies and every field decoded and its room used again. It must
    /// hold the largest file and the longest field, and one byte more of each.
    /// </param>
    public static async Task<(Dictionary<string, StringValues> Fields, Upload? File)> Read(
        HttpRequest request, string boundary, byte[] buffer, int mostParts, int longestField, int largestFile)
    {
        var reader = new MultipartReader(boundary, request.Body) { BodyLengthLimit = Math.Max(longestField, largestFile) };
        var aborted = request.HttpContext.RequestAborted;
        Dictionary<string, StringValues> fields = [];
        Upload? file = null;
        var free = buffer.AsMemory();
        for (var parts = 0; await reader.ReadNextSectionAsync(aborted) is { } section; parts++)
        {
            if (parts == mostParts || !ContentDispositionHeaderValue.TryParse(section.ContentDisposition, out var disposition))
                throw new InvalidDataException("The form has too many parts, or one without a name.");

            var isFile = disposition.FileName.HasValue || disposition.FileNameStar.HasValue;
            if (isFile && file is null)
            {
                var name = HeaderUtilities.RemoveQuotes(
                    disposition.FileNameStar.HasValue ? disposition.FileNameStar : disposition.FileName);
                file = new Upload(name.Value ?? "", await ReadAll(section.Body, free, largestFile, aborted));
                free = free[file.Bytes.Length..];
            }
            else if (!isFile)
            {
                var field = HeaderUtilities.RemoveQuotes(disposition.Name).Value ?? "";
                fields[field] = Encoding.UTF8.GetString((await ReadAll(section.Body, free, longestField, aborted)).Span);
            }
        }

        return (fields, file);
    }

    /// <summary>Reads the part into the start of <paramref name="buffer"/>.</summary>
    /// <exception cref="InvalidDataException">The part is longer than <paramref name="most"/>.</exception>
    private static async Task<ReadOnlyMemory<byte>> ReadAll(Stream part, Memory<byte> buffer, int most, CancellationToken aborted)
    {
        var length = 0;
        while (length <= most && await part.ReadAsync(buffer[length..(most + 1)], aborted) is var read and > 0)
            length += read;
        if (length > most)
            throw new InvalidDataException($"A part is longer than {most} bytes.");

        return buffer[..length];
    }
}
