using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using System.Globalization;
using System.Text.Json;

namespace Rezirov.LocalServer.Hosting;

/// <summary>What the game posts: who is asking, the payload, and perhaps a file.</summary>
internal sealed record PostedForm(string Id, string Token, string Data, Upload? File)
{
    public const int LongestField = 256 * 1024;
    public const int LargestFile = 4 * 1024 * 1024;

    /// <summary>The fields and their encoding can make a body somewhat longer than its file.</summary>
    public const int RoomForFields = 1024 * 1024;

    public const int LargestBody = LargestFile + RoomForFields;

    private const int MostFields = 4;

    private static readonly FormOptions s_limits = new()
    {
        ValueCountLimit = MostFields,
        ValueLengthLimit = LongestField,
        MultipartBodyLengthLimit = LargestFile,
    };

    /// <param name="largestFile">What the path takes at most, up to <see cref="LargestFile"/>.</param>
    /// <param name="buffer">Where a multipart form's parts are read; none other may come without one.</param>
    public static async Task<PostedForm> Read(HttpRequest request, int largestFile, byte[]? buffer)
    {
        try
        {
            // A body that says it is too long is refused before any of it is read.
            var longest = largestFile + RoomForFields;
            Refuse.Unless(request.HasFormContentType && (request.ContentLength ?? 0) <= longest, Refusal.BadPayload);
            var aborted = request.HttpContext.RequestAborted;
            if (MultipartForm.Boundary(request) is not { } boundary)
                return OfFields(await new FormFeature(request, s_limits).ReadFormAsync(aborted), file: null);

            Refuse.Unless(buffer is not null, Refusal.BadPayload);
            var (fields, file) = await MultipartForm.Read(request, boundary, buffer, MostFields, LongestField, largestFile);
            return OfFields(fields, file);
        }
        catch (Exception error) when (error is InvalidDataException or IOException or NotSupportedException
                                          or OperationCanceledException)
        {
            throw new RefusedException(Refusal.BadPayload);
        }
    }

    public T Payload<T>()
    {
        try
        {
            return Json.Read<T>(Data);
        }
        catch (JsonException)
        {
            throw new RefusedException(Refusal.BadPayload);
        }
    }

    /// <summary>The payload as a whole number within the given bounds.</summary>
    public int Number(int least, int most)
    {
        var isNumber = int.TryParse(Data, CultureInfo.InvariantCulture, out var number);
        Refuse.Unless(isNumber && number >= least && number <= most, Refusal.BadPayload);
        return number;
    }

    private static PostedForm OfFields(IEnumerable<KeyValuePair<string, Microsoft.Extensions.Primitives.StringValues>> fields,
        Upload? file)
    {
        var values = fields.ToDictionary(field => field.Key, field => field.Value.ToString());
        var data = values.GetValueOrDefault("d", "");
        Refuse.Unless(data.Length <= LongestField, Refusal.BadPayload);
        return new PostedForm(values.GetValueOrDefault("id", ""), values.GetValueOrDefault("t", ""), data, file);
    }
}
