using System.Net;
using System.Net.Sockets;
using System.Text.Json;
using Rezirov.LocalServer.Hosting;
using Rezirov.Protocol;

namespace Rezirov.LocalServer.Tests;

/// <summary>One player's end of the wire, written apart from both the game's and the server's.</summary>
internal sealed class Client(string address)
{
    private static readonly HttpClient s_http = new(new SocketsHttpHandler { UseProxy = false, UseCookies = false });
    private static readonly JsonSerializerOptions s_json = new() { IncludeFields = true };

    public static HttpClient Http => s_http;

    /// <summary>How this player's requests travel; another loopback address makes it another caller.</summary>
    public HttpClient Sender { get; init; } = s_http;

    public string Address { get; set; } = address;

    public string Id { get; set; } = "";

    public string Token { get; set; } = "";

    /// <summary>The counters of the latest success.</summary>
    public Msg Counters { get; private set; } = new();

    public static string ToJson(object value) => JsonSerializer.Serialize(value, s_json);

    public static T FromJson<T>(string text) => JsonSerializer.Deserialize<T>(text, s_json) ?? throw new JsonException(text);

    /// <summary>Signs in with the held id and token, or else with the given identity.</summary>
    public async Task<UserModel> SignIn(string openid = "1767571200", string unionid = "1767571201")
    {
        var reply = await Call<InitReply>("user/init", new AuthorizeModel { openid = openid, unionid = unionid });
        var record = reply.model ?? throw new InvalidDataException("The sign-in brought no record.");
        (Id, Token) = (record.id, record.t);
        return record;
    }

    public async Task<T> Call<T>(string path, object? payload = null, FilePart? file = null) =>
        FromJson<T>(await Call(path, payload, file));

    public async Task<string> Call(string path, object? payload = null, FilePart? file = null)
    {
        var reply = await Post(path, payload, file);
        return reply.s == 0 ? reply.d : throw new RefusedException((Refusal)reply.s);
    }

    public async Task<Refusal> Refusal(string path, object? payload = null, FilePart? file = null) =>
        (Refusal)(await Post(path, payload, file)).s;

    public Task<LessonLevelEndReply> Win(string levelId, int stars = 3, int wrong = 0, long seconds = 60) =>
        Call<LessonLevelEndReply>("course/balance", LevelEnd(levelId, stars, wrong, seconds));

    public static LessonLevelEndPayload LevelEnd(string levelId, int stars = 3, int wrong = 0, long seconds = 60) => new()
    {
        lessonId = levelId[..^2],
        levelId = levelId,
        ys = stars,
        data = new LevelResult { s = 1000, e = 1000 + seconds, data = [new LevelAnswer { id = "0_1_1_1_1", w = wrong }] },
    };

    public Task<TransDataModel> Post(string path, object? payload = null, FilePart? file = null)
    {
        var fields = new Dictionary<string, string>
        {
            ["id"] = Id,
            ["t"] = Token,
            ["d"] = payload is null ? "" : payload as string ?? ToJson(payload),
        };
        return PostBody(path, file is null ? new FormUrlEncodedContent(fields) : file.InFormWith(fields));
    }

    public async Task<TransDataModel> PostBody(string path, HttpContent body)
    {
        using var response = await Sender.PostAsync($"{Address}/{path}", body);
        if (response.StatusCode != HttpStatusCode.OK)
            throw new InvalidDataException($"{path} answered with HTTP {response.StatusCode}.");

        var reply = FromJson<TransDataModel>(await response.Content.ReadAsStringAsync());
        Counters = reply.msg ?? Counters;
        return reply;
    }

    /// <summary>
    /// A sender from <paramref name="address"/>: any address of 127.0.0.0/8 reaches a loopback server, as a caller of its own.
    /// </summary>
    public static HttpClient SendingFrom(string address) => new(new SocketsHttpHandler
    {
        UseProxy = false,
        UseCookies = false,
        ConnectCallback = async (context, cancel) =>
        {
            // As the handler's own sockets are, lest a request wait for the acknowledgement of its previous part.
            var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
            socket.Bind(new IPEndPoint(IPAddress.Parse(address), 0));
            await socket.ConnectAsync(context.DnsEndPoint, cancel);
            return new NetworkStream(socket, ownsSocket: true);
        },
    });
}
