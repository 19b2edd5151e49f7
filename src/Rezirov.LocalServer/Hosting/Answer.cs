/*
 * Holds a whole response in memory as content type, bytes and status, and writes it out through
 * Send.
 */
using Microsoft.AspNetCore.Http;

namespace Rezirov.LocalServer.Hosting;

/// <summary>An HTTP response, ready to be sent.</summary>
internal sealed record Answer(string ContentType, byte[] Body, int Status = StatusCodes.Status200OK)
{
    public const string Png = "image/png";
    public const string Mp3 = "audio/mpeg";

    public static Answer NotFound { get; } = new("text/plain", "Not found"u8.ToArray(), StatusCodes.Status404NotFound);

    public static Answer OfEnvelope(TransDataModel envelope) => new("application/json; charset=utf-8", Json.WriteBytes(envelope));

    public async Task Send(HttpResponse response)
    {
        // Status and headers come before the body, because the first write to it sends them and
        // they cannot change after that.
        response.StatusCode = Status;
        response.ContentType = ContentType;
        response.ContentLength = Body.Length;
        response.Headers.XContentTypeOptions = "nosniff";
        await response.Body.WriteAsync(Body);
    }
}
