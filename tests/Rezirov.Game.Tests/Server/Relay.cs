using System.Collections.Concurrent;

namespace Rezirov.Game.Tests.Server;

/// <summary>Stands between a game and the real server, and passes on whatever a test does not answer itself.</summary>
internal sealed class Relay : IDisposable
{
    public const string PortalPath = "portal/get";

    private readonly ScriptedServer m_front = new();
    private readonly HttpClient m_client = new(new SocketsHttpHandler { UseProxy = false });
    private readonly ConcurrentDictionary<string, ScriptedAnswer> m_answers = new();

    /// <param name="cheats">Whether the real server answers the developers' cheat requests.</param>
    public Relay(string? contentFolder = null, bool cheats = false)
    {
        Server = new TestServer(contentFolder, cheats);
        m_front.Respond = call => Meddle?.Invoke(call) ?? m_answers.GetValueOrDefault(call.Path[1..]) ?? PassOn(call);
        Options = new LaunchOptions { Server = Server, Portal = Url(PortalPath), DataFolder = Server.NewDeviceFolder() };
    }

    public TestServer Server { get; }

    /// <summary>Launches a game that goes through the relay, always on the same device.</summary>
    public LaunchOptions Options { get; }

    /// <summary>Answers any call in its own way before the rules above, or passes it on with null.</summary>
    public Func<ReceivedCall, ScriptedAnswer?>? Meddle { get; set; }

    /// <summary>The real server's answers are held back until this completes.</summary>
    public Task Release { get; set; } = Task.CompletedTask;

    /// <summary>The ways in which a server can fail, for <see cref="Fault"/>.</summary>
    public static string[] Faults { get; } = ["down", "slow", "500", "empty", "garbage", "cut off"];

    public static ScriptedAnswer Fault(string name) => name switch
    {
        "down" => ScriptedAnswer.HangUp,
        "slow" => ScriptedAnswer.Silence,
        "500" => Envelope() with { Status = 500 },
        "empty" => ScriptedAnswer.Text(""),
        "garbage" => ScriptedAnswer.Text("<html>Welcome to the hotel</html>"),
        "cut off" => ScriptedAnswer.Text("ABDT\n" + new string('x', 200)) with { IsCutOff = true },
        "refused" => Envelope(status: 1003),
        "no payload" => Envelope(),
        "wrong payload" => Envelope("{}"),
        _ => throw new ArgumentOutOfRangeException(nameof(name)),
    };

    /// <param name="payload">A text as it stands, or a record.</param>
    public static ScriptedAnswer Envelope(object? payload = null, int status = 0, string token = "", Msg? msg = null) =>
        ScriptedAnswer.Text(Json.Write(new TransDataModel
        {
            s = status,
            t = token,
            d = payload as string ?? (payload is null ? "" : Json.Write(payload)),
            msg = msg,
        }));

    public string Url(string path) => $"{m_front.Address}/{path}";

    public void Answer(string path, ScriptedAnswer answer) => m_answers[path] = answer;

    public void StopAnswering(string path) => m_answers.TryRemove(path, out _);

    public List<ReceivedCall> CallsTo(string path) => [.. m_front.Calls.Where(call => call.Path[1..] == path)];

    /// <summary>What the real server answers to the call.</summary>
    public ScriptedAnswer PassOn(ReceivedCall call)
    {
        using var request = new HttpRequestMessage(HttpMethod.Parse(call.Method), Server.Address + call.Path);
        // The server builds its addresses from this header, so they all lead back here.
        request.Headers.Host = new Uri(m_front.Address).Authority;
        request.Content = new ByteArrayContent(call.Body);
        request.Content.Headers.TryAddWithoutValidation("Content-Type", call.ContentType);
        using var response = m_client.Send(request);
        using var body = new MemoryStream();
        response.Content.CopyTo(body, null, CancellationToken.None);
        return new ScriptedAnswer(body.ToArray(), (int)response.StatusCode) { Release = Release };
    }

    public void Dispose()
    {
        m_front.Dispose();
        m_client.Dispose();
        Server.Dispose();
    }
}
