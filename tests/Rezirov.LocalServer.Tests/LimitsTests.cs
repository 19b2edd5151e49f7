/*
 * Pushes each limit to its edge and just past it: sizes of uploads and texts, results kept,
 * reports and suggestions, new accounts, and uploads under way. Most tests act through the one
 * child made in the constructor, and a second loopback address plays another caller where limits
 * are counted per caller. Limits measured in days or minutes use the test clock, while the upload
 * tests run in real time and wait real seconds. Those tests write raw HTTP to a socket, because
 * they have to stop in the middle of a request.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Rezirov.LocalServer.Accounts;
using Rezirov.LocalServer.Media;
using Rezirov.LocalServer.Parents;
using static Rezirov.LocalServer.Tests.SmallCourse;

namespace Rezirov.LocalServer.Tests;

/// <summary>What one account, or one caller, can make the server keep.</summary>
public sealed class LimitsTests : ServerTest
{
    /// <summary>
    /// The length that a slow upload announces. At 100 bytes every tenth of a second it would take
    /// 200 seconds to send, far beyond the 20 that the test allows, so an upload can only pass by
    /// being cut off.
    /// </summary>
    private const int UploadLength = 200_000;

    /// <summary>
    /// Has to stand above s_tooMuch, because static fields are initialised in the order they are
    /// written. Below it, this would still be zero when the table is built, and the "long"
    /// recordings would last one second.
    /// </summary>
    private static readonly TimeSpan s_longest = Recordings.Longest;

    private readonly Client m_child;

    public LimitsTests() => m_child = Child();

    /// <summary>
    /// Attribute arguments must be constants, so the theory passes a name and looks up the request
    /// here. Each entry breaks one limit by a little and is valid otherwise: one second too long,
    /// two bytes too large (the two leading bytes come on top of LargestBytes), or one character
    /// beyond the longest text.
    /// </summary>
    private static readonly Dictionary<string, (string Path, string Payload, FilePart? File)> s_tooMuch = new()
    {
        ["a long recording"] = ("user/Record", "", FilePart.Mp3Lasting(Ball, s_longest + TimeSpan.FromSeconds(1), "wordRecord")),
        ["a large recording"] = ("user/Record", "", new("wordRecord", Ball, [0xFF, 0xFB, .. new byte[Recordings.LargestBytes]])),
        ["a long voice"] = ("user/voice", "80", FilePart.Mp3Lasting(Ball, s_longest + TimeSpan.FromSeconds(1))),
        ["a long detail"] = ("course/balance", Client.ToJson(WithResult(result => result.dt = new string('x', 1025))), null),
        ["a long answer id"] =
            ("course/balance", Client.ToJson(WithResult(result => result.data[0].id = new string('1', 65))), null),
        ["a long suggestion"] = ("feedback/Suggest", Suggestion(new string('好', FeedbackEndpoints.LongestContent + 1)), null),
        ["a long contact"] = ("feedback/Suggest", Suggestion("Hi", new string('1', FeedbackEndpoints.LongestContact + 1)), null),
    };

    [Theory]
    [InlineData("a long recording")]
    [InlineData("a large recording")]
    [InlineData("a long voice")]
    [InlineData("a long detail")]
    [InlineData("a long answer id")]
    [InlineData("a long suggestion")]
    [InlineData("a long contact")]
    public async Task MoreThanTheGameMakesIsRefusedAndNothingIsKept(string what)
    {
        var (path, payload, file) = s_tooMuch[what];
        // Measured after the constructor has made the child, so the account itself is already in
        // the figure and any growth comes from the refused request.
        var before = StoredSize();

        Assert.Equal(Refusal.BadPayload, await m_child.Refusal(path, payload, file));

        Assert.Equal(before, StoredSize());
        Assert.Empty(Server.Accounts.Results(m_child.Id));
    }

    /// <summary>
    /// The counterpart of the refusals above: recordings one second short of the limit, and a
    /// detail and a suggestion of exactly the greatest length. The same audio goes to both upload
    /// calls under different field names, and the word recording is fetched back to show that it
    /// was kept byte for byte.
    /// </summary>
    [Fact]
    public async Task WhatTheGameMakesAtMostIsKept()
    {
        var longest = FilePart.Mp3Lasting(Ball, s_longest - TimeSpan.FromSeconds(1), "wordRecord");
        await m_child.Call("user/Record", "", longest);
        await m_child.Call("user/voice", 80, longest with { Field = "" });
        await m_child.Call("course/balance", WithResult(result => result.dt = new string('x', 1024)));
        await m_child.Call(
            "feedback/Suggest", new FeedbackPayload { content = new string('好', FeedbackEndpoints.LongestContent) });

        var words = await m_child.Call<WordListReply>("user/words");
        Assert.Equal(longest.Bytes, await Client.Http.GetByteArrayAsync(Assert.Single(words.data).voice));
    }

    /// <summary>
    /// The six wins have 0, 1, 0, 1, 0, 1 wrong answers, and the last three results remain. The
    /// report still covers all six: each win counts one right answer plus its wrong ones, so 3
    /// wrong among 3×1 + 3×2 = 9. At 60 seconds a win the day's time is 360.
    /// </summary>
    [Fact]
    public async Task ReplaysKeepOnlyTheLatestResultsButTheReportCountsThemAll()
    {
        for (var replay = 0; replay < 6; replay++)
            await m_child.Win("T_0_0_1", wrong: replay % 2);

        var report = await m_child.Call<ParentsReportModel>("user/report");

        Assert.Equal([1, 0, 1], Server.Accounts.Results(m_child.Id).Select(result => result.data!.data[0].w));
        Assert.Equal(3.0 / 9, report.mixed.Single(row => row.type == "观察力").error, precision: 6);
        Assert.Equal(6 * 60, Assert.Single(report.freq).duration);
    }

    /// <summary>
    /// A parent opens the report by hand; a client that keeps asking waits its turns, and one far behind is sent away.
    /// </summary>
    [Fact]
    public async Task ReportsAskedForAllAtOnceAreSpacedOutAndTheLastRefused()
    {
        // Post returns the reply whatever its status, so refusals can be counted. The statuses are
        // sorted because which of the six calls come too late isn't fixed.
        var replies = await Task.WhenAll(Enumerable.Range(0, 6).Select(_ => m_child.Post("user/report")));

        Assert.Equal([0, 0, 0, 0, 1003, 1003], replies.Select(reply => reply.s).Order());
    }

    /// <summary>
    /// The eleventh suggestion on one day is refused, and moving the clock by a day makes room
    /// again.
    /// </summary>
    [Fact]
    public async Task SuggestionsAreTenInADay()
    {
        for (var i = 0; i < 10; i++)
            await m_child.Call("feedback/Suggest", new FeedbackPayload { content = $"Idea {i}" });

        Assert.Equal(Refusal.WrongState, await m_child.Refusal("feedback/Suggest", new FeedbackPayload { content = "One more" }));
        PassDays(1);
        await m_child.Call("feedback/Suggest", new FeedbackPayload { content = "Next day" });
    }

    /// <summary>
    /// The first child and the loop together open exactly Enrolment.AtOnce accounts. The ids 41 and
    /// 42 must lie beyond that number; if it grew past 40, the loop would already have made account
    /// 41 and its sign-in would no longer count as a new one.
    /// </summary>
    [Fact]
    public async Task ACallerOpensAClassOfAccountsAndThenOneEveryFewMinutes()
    {
        var first = Stranger();
        await first.SignIn("1", "1");
        for (var device = 2; device <= Enrolment.AtOnce; device++)
            await Stranger().SignIn($"{device}", "1");

        var refused = await Stranger().Refusal("user/init", new AuthorizeModel { openid = "41", unionid = "1" });
        // An account with the other form of ids draws on the same allowance and is refused too.
        var weChat = await Stranger().Refusal("user/init", new AuthorizeModel { openid = "o41", unionid = "u1" });
        // A child who already has an account can sign in while new ones are refused. After one
        // interval there is room for one more.
        await first.SignIn();
        Clock.Advance(Enrolment.Interval);
        await Stranger().SignIn("42", "1");

        Assert.Equal((Refusal.WrongState, Refusal.WrongState), (refused, weChat));
    }

    /// <summary>A client that keeps to the protocol sends the length first, and is answered before it sends the body.</summary>
    [Fact]
    public async Task ABodyThatIsTooLongIsRefusedBeforeItIsSent()
    {
        var address = new Uri(Server.Address);
        using var socket = new TcpClient();
        await socket.ConnectAsync(address.Host, address.Port);
        var stream = socket.GetStream();
        var head = $"POST /user/Record HTTP/1.1\r\nHost: {address.Authority}\r\n"
            + $"Content-Type: multipart/form-data; boundary=x\r\nContent-Length: {PostedForm.LargestBody + 1}\r\n\r\n";
        // Only the head goes out, announcing one byte more than is allowed. A server that waited
        // for the body would never answer, and the read would be cancelled after ten seconds.
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head));

        var reply = new byte[4096];
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(10));
        var read = await stream.ReadAsync(reply, patience.Token);

        var text = Encoding.ASCII.GetString(reply, 0, read);
        // A refusal travels as an ordinary HTTP 200; the status in the JSON body is what tells the
        // game.
        Assert.StartsWith("HTTP/1.1 200", text);
        Assert.Contains($"\"s\":{(int)Refusal.BadPayload}", text);
    }

    /// <summary>
    /// A caller who sends uploads a trickle at a time holds only its own share of the turns, and loses them: the others'
    /// uploads go on meanwhile, and its own further one waits.
    /// </summary>
    [Fact]
    public async Task UploadsThatTrickleInHoldUpOnlyTheirCallerAndAreCutOff()
    {
        // ToList starts the uploads now and once. Left lazy, they would start only when awaited
        // below, after the checks that need them running.
        var trickles = Enumerable.Range(0, UploadGate.MostPerCaller).Select(_ => Trickle()).ToList();
        // Gives the slow uploads time to take up all of their caller's turns, so that the child's
        // next upload has to queue behind them.
        await Task.Delay(TimeSpan.FromSeconds(1));
        var ownNext = m_child.Post("user/Record", "", FilePart.Mp3(Ball, field: "wordRecord"));
        using var elsewhere = Client.SendingFrom("127.0.0.2");
        var other = Child("Ada", elsewhere);

        var othersUpload = await other.Post("user/Record", "", FilePart.Mp3(Ball, field: "wordRecord"));
        // Both values must be read before the slow uploads are cut off, since the child's own
        // upload goes through soon after. The three requests in the activity text are the slow
        // ones plus the waiting one, so that number follows MostPerCaller.
        var ownWaited = !ownNext.IsCompleted;
        var activity = Server.Activity;
        var cutOff = await Task.WhenAll(trickles).WaitAsync(TimeSpan.FromSeconds(30));

        Assert.Equal((0, true), (othersUpload.s, ownWaited));
        Assert.StartsWith("3 requests under way [POST user/Record for ", activity);
        Assert.All(cutOff, seconds => Assert.InRange(seconds, 0, 20));
        Assert.Equal(0, (await ownNext).s);
    }

    /// <summary>Uploads that wait hold their connections, so a caller has only a few under way and is refused the rest.</summary>
    [Fact]
    public async Task ACallersUploadsBeyondAFewAreRefusedAtOnceAndTheOthersServed()
    {
        var waiting = new List<TcpClient>();
        for (var upload = 0; upload < UploadGate.MostUnderWayPerCaller; upload++)
            waiting.Add(await StartUpload());
        var seen = $"{waiting.Count} requests";
        // StartUpload returns once its bytes are written, which may be before the server has
        // counted the request. The loop polls for up to ten seconds (500 × 20 ms) until all of
        // them show; otherwise the next upload might still find room.
        for (var wait = 0; !Server.Activity.StartsWith(seen, StringComparison.Ordinal) && wait < 500; wait++)
            await Task.Delay(20);

        using var elsewhere = Client.SendingFrom("127.0.0.2");
        var other = Child("Ada", elsewhere);
        var refused = await m_child.Refusal("user/Record", "", FilePart.Mp3(Ball, field: "wordRecord"));
        // Refusal gives the reply's status, so 0 here means that the other caller's upload was
        // accepted.
        var served = await other.Refusal("user/Record", "", FilePart.Mp3(Ball, field: "wordRecord"));
        waiting.ForEach(upload => upload.Dispose());

        Assert.Equal((Refusal.WrongState, (Refusal)0), (refused, served));
    }

    /// <summary>
    /// Starts from a level end that the server accepts and changes it in place, so that the changed
    /// field alone decides the outcome.
    /// </summary>
    private static LessonLevelEndPayload WithResult(Action<LevelResult> change)
    {
        var end = Client.LevelEnd("T_0_0_1");
        change(end.data!);
        return end;
    }

    private static string Suggestion(string content, string contact = "") =>
        Client.ToJson(new FeedbackPayload { content = content, contact = contact });

    /// <summary>Sends an upload's body at a kilobyte a second until the server hangs up, and returns the seconds.</summary>
    private async Task<double> Trickle()
    {
        using var upload = await StartUpload();
        var watch = System.Diagnostics.Stopwatch.StartNew();
        try
        {
            for (var sent = 0; sent < UploadLength; sent += 100)
            {
                // After the server hangs up, a write can still succeed before a later one fails,
                // so the time returned may run slightly past the cut-off.
                await upload.GetStream().WriteAsync(new byte[100]);
                await Task.Delay(100);
            }
        }
        catch (IOException)
        {
            // Hung up on.
        }

        return watch.Elapsed.TotalSeconds;
    }

    /// <summary>Sends the head of a recording's upload and the fields before its file, and no more.</summary>
    private async Task<TcpClient> StartUpload()
    {
        var address = new Uri(Server.Address);
        var socket = new TcpClient();
        await socket.ConnectAsync(address.Host, address.Port);
        var head = $"POST /user/Record HTTP/1.1\r\nHost: {address.Authority}\r\n"
            + $"Content-Type: multipart/form-data; boundary=x\r\nContent-Length: {UploadLength}\r\n\r\n"
            + $"--x\r\nContent-Disposition: form-data; name=\"id\"\r\n\r\n{m_child.Id}\r\n"
            + "--x\r\nContent-Disposition: form-data; name=\"wordRecord\"; filename=\"ball\"\r\n\r\n";
        await socket.GetStream().WriteAsync(Encoding.ASCII.GetBytes(head));
        return socket;
    }

    /// <summary>
    /// Adds up all the files in the folder, because SQLite can hold recent writes in a file beside
    /// the database.
    /// </summary>
    private long StoredSize() => Directory.GetFiles(Settings.DataFolder).Sum(path => new FileInfo(path).Length);
}
