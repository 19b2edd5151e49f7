using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using System.Globalization;
using System.Text.Json;

namespace Rezirov.LocalServer.Hosting;

/// <summary>What the game posts: who is asking, the payload, and perhaps a file.</summary>
internal sealed record PostedForm(string Id, string Token, string Data, Upload? File)
{
    private const int LongestField = 256 * 1024;
    private const int LargestFile = 4 * 1024 * 1024;

    private static readonly FormOptions s_limits = new()
    {
        ValueCountLimit = 4,
        ValueLengthLimit = LongestField,
        MultipartBodyLengthLimit = LargestFile,
        MemoryBufferThreshold = LargestFile,
    };

    public static async Task<PostedForm> Read(HttpRequest request)
    {
        try
        {
            Refuse.Unless(request.HasFormContentType, Refusal.BadPayload);
            var form = await new FormFeature(request, s_limits).ReadFormAsync(request.HttpContext.RequestAborted);
            var data = form["d"].ToString();
            Refuse.Unless(data.Length <= LongestField, Refusal.BadPayload);
            var file = form.Files is [var first, ..] ? await ReadFile(first) : null;
            return new PostedForm(form["id"].ToString(), form["t"].ToString(), data, file);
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

    private static async Task<Upload> ReadFile(IFormFile file)
    {
        var bytes = new byte[file.Length];
        await using var stream = file.OpenReadStream();
        await stream.ReadExactlyAsync(bytes);
        return new Upload(file.FileName, bytes);
    }
}
