using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Rezirov.Engine.Web;

/// <summary>
/// One HTTP exchange. It runs in the background, and its outcome appears on the main thread, never in the frame
/// that sent it. Nothing is thrown: whatever goes wrong becomes <see cref="Error"/>.
/// </summary>
public sealed class WebCall
{
    private const int Ok = 200;
    private const int ChunkSize = 64 * 1024;

    private static readonly HttpClient s_remote = NewClient(useProxy: true);
    private static readonly HttpClient s_local = NewClient(useProxy: false);

    private readonly WebForm? m_form;
    private readonly string? m_refusal;
    private readonly CancellationTokenSource m_abort = new();

    private WebCall(string url, WebForm? form, string? refusal)
    {
        Url = url;
        m_form = form;
        m_refusal = refusal;
    }

    public string Url { get; }

    /// <summary>
    /// A call may take any time, but it fails once the server has sent nothing for this long; by default the stage's
    /// <see cref="StageSettings.WebSilenceLimit"/>.
    /// </summary>
    public TimeSpan? SilenceLimit { get; set; }

    public bool IsDone { get; private set; }

    /// <summary>The HTTP status; 0 when there was no whole answer.</summary>
    public int StatusCode { get; private set; }

    /// <summary>Why there was no whole answer; empty when there was one, whatever its status.</summary>
    public string Error { get; private set; } = "";

    /// <summary>Whether a whole answer came, with exactly the status 200.</summary>
    public bool Succeeded => StatusCode == Ok;

    /// <summary>The body: all of it, or nothing.</summary>
    public byte[] Bytes { get; private set; } = [];

    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    /// <summary>The body as a picture; null when the call failed or brought something else.</summary>
    public Sprite? ReadSprite() => Succeeded ? Sprite.FromBytes(Url, Bytes) : null;

    public static WebCall Get(string url) => new(url, form: null, refusal: null);

    public static WebCall Post(string url, WebForm form) => new(url, form, refusal: null);

    /// <summary>A call that is never made, and fails the way any other does.</summary>
    public static WebCall Refused(string url, string reason) => new(url, form: null, reason);

    public static bool IsWebAddress(string url) => TryParse(url, out _);

    /// <summary>Starts the exchange. Pass <paramref name="done"/>, or yield the result from a routine.</summary>
    public Wait Send(Action? done = null)
    {
        var stage = Stage.Current;
        var silence = SilenceLimit ?? stage.Settings.WebSilenceLimit;
        stage.Inbox.Run(closing => FetchAsync(silence, closing), outcome =>
        {
            if (IsDone)
                return;

            (StatusCode, Bytes, Error) = outcome;
            IsDone = true;
            done?.Invoke();
        });
        return Wait.Until(() => IsDone);
    }

    /// <summary>Gives the exchange up. Its callback is not called.</summary>
    public void Abort()
    {
        if (IsDone)
            return;

        IsDone = true;
        Error = "Aborted";
        m_abort.Cancel();
    }

    private static HttpClient NewClient(bool useProxy) =>
        new(new SocketsHttpHandler { UseProxy = useProxy, UseCookies = false }) { Timeout = Timeout.InfiniteTimeSpan };

    private static bool TryParse(string url, [NotNullWhen(true)] out Uri? uri) =>
        Uri.TryCreate(url, UriKind.Absolute, out uri) && uri.Scheme is "http" or "https";

    private async Task<(int StatusCode, byte[] Bytes, string Error)> FetchAsync(TimeSpan silence, CancellationToken closing)
    {
        if (m_refusal is not null || !TryParse(Url, out var uri))
            return (0, [], m_refusal ?? "Not a web address");

        using var patience = CancellationTokenSource.CreateLinkedTokenSource(closing, m_abort.Token);
        try
        {
            patience.CancelAfter(silence);
            using var request = new HttpRequestMessage(m_form is null ? HttpMethod.Get : HttpMethod.Post, uri);
            request.Content = m_form?.ToContent();
            var client = uri.IsLoopback ? s_local : s_remote;
            using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, patience.Token);
            return ((int)response.StatusCode, await ReadBodyAsync(response, patience, silence), "");
        }
        catch (OperationCanceledException)
        {
            return (0, [], "The server fell silent");
        }
        catch (Exception e) when (e is HttpRequestException or IOException or UriFormatException)
        {
            return (0, [], e.Message);
        }
    }

    private static async Task<byte[]> ReadBodyAsync(
        HttpResponseMessage response, CancellationTokenSource patience, TimeSpan silence)
    {
        await using var stream = await response.Content.ReadAsStreamAsync(patience.Token);
        using var body = new MemoryStream();
        var chunk = new byte[ChunkSize];
        while (await stream.ReadAsync(chunk, patience.Token) is > 0 and var length)
        {
            body.Write(chunk, 0, length);
            patience.CancelAfter(silence);
        }

        return body.ToArray();
    }
}
