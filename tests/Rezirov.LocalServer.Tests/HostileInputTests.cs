/*
 * Sends forged, malformed, oversized and out-of-range requests to the server and checks that they
 * are refused and change nothing. The endpoints are kept in three lists, by whether they take a
 * payload and whether they need a token, and the tests walk through them. The constructor takes a
 * snapshot of one child's account and results, and AssertRefused compares it after a request. A
 * new endpoint has to be entered in its list to be covered.
 */
using System.Net;
using System.Text;
using static Rezirov.LocalServer.Tests.SmallCourse;

namespace Rezirov.LocalServer.Tests;

public sealed class HostileInputTests : ServerTest
{
    private static readonly string[] s_withPayload =
    [
        "user/guide", "user/avatar", "course/balance", "course/gift", "user/buy", "daily/balance", "user/updatetree",
        "user/Purchase", "user/catch", "user/visit", "user/like", "user/voice", "user/voicerank", "mail/read", "mail/Gift",
        "mail/Delete", "activity/status", "activity/gift", "feedback/Suggest", "invite/exchange", "user/fakeisland",
        "user/FakeSeed", "user/FakeKey", "user/FakeVoice",
    ];

    private static readonly string[] s_withoutPayload =
    [
        "user/freq", "user/power", "share/done", "user/words", "user/Record", "daily/question", "daily/gift", "user/gettree",
        "user/nearby", "user/guest", "mail/get", "mail/BatchGift", "mail/Clear", "board/notice", "activity/init", "user/report",
        "user/fakeft", "user/FakePower", "user/FakeMs", "user/fakeoi",
    ];

    /// <summary>
    /// These answer without an account, so the token test leaves them out, while the tests of
    /// broken payloads include them.
    /// </summary>
    private static readonly string[] s_open = ["portal/get", "config/updateconfig", "user/init"];

    private readonly Client m_child;
    private readonly string m_before;

    public HostileInputTests()
    {
        // The lists contain the cheat endpoints, which answer NotServed unless switched on. The
        // restart comes first so that the child signs up on the server that is tested.
        Restart(Settings with { Cheats = true });
        m_child = Child();
        // Taken last, when the child is complete. Other children made later do not matter, because
        // only this one is recorded.
        m_before = Snapshot();
    }

    [Fact]
    public async Task EveryEndpointNeedsTheAccountsOwnToken()
    {
        (string, string)[] forgeries = [("", ""), (m_child.Id, ""), (m_child.Id, Child().Token), (Settings.MascotId, "")];
        // The pairs are no account at all, the child's id without a token, the child's id with
        // another child's valid token, and the mascot's id without a token.
        foreach (var (id, token) in forgeries)
        {
            var intruder = new Client(Server.Address) { Id = id, Token = token };
            foreach (var path in s_withPayload.Concat(s_withoutPayload))
            {
                var reply = await intruder.Post(path, "1");
                // The path is in both tuples only so that a failure shows which endpoint it was.
                // The reply may carry neither a token nor a message.
                Assert.Equal((path, Refusal.BadToken, "", null), (path, (Refusal)reply.s, reply.t, reply.msg));
            }
        }

        Assert.Equal(m_before, Snapshot());
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[null]")]
    [InlineData("{\"t\":[")]
    [InlineData("99999999999")]
    [InlineData("' OR '1'='1")]
    [InlineData("../../rezirov.db\0")]
    public async Task AMalformedPayloadIsRefusedEverywhere(string payload)
    {
        // Endpoints that take no payload are left out, since the payload is what is wrong here.
        foreach (var path in s_withPayload.Concat(s_open))
            AssertRefused(path, await m_child.Refusal(path, payload));
    }

    [Fact]
    public async Task AnOversizedOrBrokenBodyIsRefusedEverywhere()
    {
        // Starts with the bytes of an MP3 frame and names a known word, so the size is what is
        // wrong with it.
        var hugeFile = FilePart.Mp3(Ball) with { Bytes = [0xFF, 0xFB, .. new byte[5_000_000]] };
        foreach (var path in s_withPayload.Concat(s_withoutPayload).Concat(s_open))
        {
            // Apart from its length this is the valid number 1, because JSON allows spaces in
            // front.
            AssertRefused(path, await m_child.Refusal(path, new string(' ', 300_000) + "1"));
            AssertRefused(path, await m_child.Refusal(path, "80", hugeFile));
            foreach (var type in new[] { "application/json", "multipart/form-data", "multipart/form-data; boundary=x" })
            {
                // The same bytes go out as JSON, as multipart without a boundary, and as multipart
                // whose only part breaks off before the closing boundary.
                var body = new ByteArrayContent(Encoding.ASCII.GetBytes("--x\r\nContent-Disposition: ;\r\n\r\ncut off"));
                body.Headers.Add("Content-Type", type);
                AssertRefused(path, (Refusal)(await m_child.PostBody(path, body)).s);
            }
        }
    }

    /// <summary>
    /// Most rows are well-formed JSON with one bad value. In the first, a good guide comes before a
    /// bad one and must not be saved either. The row with 2147483647 and 1 has a sum that overflows
    /// an int. The last two name paths that are not served, user/purchase differing from a real one
    /// only in its capital letter.
    /// </summary>
    [Theory]
    [InlineData("user/guide", """[{"index":2,"status":5,"value":"1"},{"index":8}]""")]
    [InlineData("user/guide", """[{"index":2,"value":null}]""")]
    [InlineData("user/guide", """[{"index":2,"value":"\ud800"}]""")]
    [InlineData("user/avatar", """{"name":null,"age":5}""")]
    [InlineData("user/init", """{"openid":null}""")]
    [InlineData("course/balance", """{"lessonId":"T_0_0","levelId":"T_0_0_1","ys":-1}""")]
    [InlineData("course/balance", """{"lessonId":"T_0_0","levelId":"0_1_2_1"}""")]
    [InlineData("course/balance", """{"lessonId":"T_0_0","levelId":"T_0_0_1","data":{"data":[{"w":2147483647},{"w":1}]}}""")]
    [InlineData("course/balance", """{"lessonId":"T_0_0","levelId":"T_0_0_1","data":{"data":[null]}}""")]
    [InlineData("daily/balance", """{"level":"1"}""")]
    [InlineData("user/updatetree", """{"t":[{"level":null}]}""")]
    [InlineData("user/catch", """{"place":4}""")]
    [InlineData("user/catch", """{"place":2,"id":"nobody"}""")]
    [InlineData("user/voicerank", "0")]
    [InlineData("user/voice", "101")]
    [InlineData("activity/status", """{"topicId":1,"dayId":1,"status":3}""")]
    [InlineData("activity/status", """{"topicId":1,"dayId":2,"status":1}""")]
    [InlineData("user/fakeisland", "31")]
    [InlineData("user/purchase", "101")]
    [InlineData("user/bind", "{}")]
    public async Task AValueOutOfRangeIsRefused(string path, string payload) =>
        AssertRefused(path, await m_child.Refusal(path, payload, FilePart.Mp3(Ball)));

    [Fact]
    public async Task AnUploadNeedsAKnownWordAndTheRightFormat()
    {
        // Three files hold MP3 data under names that look like paths, and the fourth has a known
        // word but holds HTML. As none of them is a picture, all four must fail as a photo too.
        FilePart[] files =
            [FilePart.Mp3("../../x"), FilePart.Mp3("/tmp/x"), FilePart.Mp3($"{Ball}/.."), new("f", Ball, [.. "<html>"u8])];
        foreach (var file in files)
        {
            AssertRefused("user/voice", await m_child.Refusal("user/voice", 80, file));
            AssertRefused("user/Record", await m_child.Refusal("user/Record", "", file));
            var profile = new { name = "Mia", age = 5, avatarId = -1 };
            AssertRefused("user/avatar", await m_child.Refusal("user/avatar", profile, file));
        }
    }

    /// <summary>
    /// %2F and %5C decode to a slash and a backslash, so these paths try to climb out of the
    /// published folders. The others ask for a folder, an unknown id, or an endpoint that is not
    /// meant to be fetched with GET.
    /// </summary>
    [Theory]
    [InlineData("content/..%2FResources%2FConfig%2FConfigModel.json")]
    [InlineData("content/..%5C..%5Cdata%5Crezirov.db")]
    [InlineData("content/words")]
    [InlineData("words/..%2Fdep.all")]
    [InlineData("media/%27%20OR%20%271%27=%271")]
    [InlineData("share/power?id=%3Cscript%3E")]
    [InlineData("connect/qrcode/x")]
    [InlineData("user/init")]
    public async Task OnlyPublishedThingsCanBeFetched(string path) =>
        Assert.Equal(HttpStatusCode.NotFound, (await Client.Http.GetAsync($"{Server.Address}/{path}")).StatusCode);

    private void AssertRefused(string path, Refusal refusal)
    {
        // Values above ServerFault are deliberate refusals. A success or an internal error must
        // not pass as one, so both fail here with the path in the message.
        Assert.True(refusal > Refusal.ServerFault, $"{path} answered {refusal}.");
        Assert.Equal(m_before, Snapshot());
    }

    /// <summary>
    /// Reads the account and results straight from the server, because a request could itself
    /// change them, and turns them into text so that any difference shows.
    /// </summary>
    private string Snapshot() =>
        Client.ToJson(new object[] { Server.Accounts.Read(m_child.Id), Server.Accounts.Results(m_child.Id) });
}
