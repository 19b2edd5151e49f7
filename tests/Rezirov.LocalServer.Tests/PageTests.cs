/*
 * Fetches the server's web pages as a browser would and follows the sign-in by QR code from end to
 * end. The login page carries a code and a refresh address; the game keeps loading that address
 * while a phone posts to the scan address of the same code. Once that is done, the next refresh
 * leads to a rezirov: address whose fields sign the game in. The tests read codes and addresses
 * out of the HTML, so they depend on how the pages write them.
 */
using System.Net;
using System.Text.RegularExpressions;
using System.Web;

namespace Rezirov.LocalServer.Tests;

public sealed class PageTests : ServerTest
{
    /// <summary>
    /// The name holds a tag, a quote and an ampersand, so the page must escape for attributes as
    /// well as for text.
    /// </summary>
    [Fact]
    public async Task PagesShowTheBoardAndEscapeNames()
    {
        var child = Child("<i>\"&");

        Assert.Contains("<p>Ten minutes a day</p>", await Get("board/index"));
        Assert.Contains("&lt;i&gt;&quot;&amp;", await Get($"share/monster?id={child.Id}&lesson=T_0_0&monster=0"));
    }

    [Fact]
    public async Task APhoneThatScansTheCodeSignsTheGameInToTheSameAccountEachTime()
    {
        // Has a handler, and with it a cookie store, of its own, so the server sees a different
        // phone from Client.Http. The same instance must serve both scans for them to count as one
        // phone.
        using var phone = new HttpClient(new SocketsHttpHandler { UseProxy = false });

        var first = await SignInByScanning(phone);
        var again = await SignInByScanning(phone);
        var other = await SignInByScanning(Client.Http);

        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
    }

    [Fact]
    public async Task ACodeCannotBeConfirmedByAnotherSiteOrOnceItIsOld()
    {
        var scan = $"{Server.Address}/login/scan/{CodeIn(await Get("login/index"))}";
        var forged = new HttpRequestMessage(HttpMethod.Post, scan) { Headers = { { "Origin", "http://elsewhere.test" } } };
        Assert.Equal(HttpStatusCode.NotFound, (await Client.Http.SendAsync(forged)).StatusCode);

        // The post after this carries no foreign Origin; what has changed is that the code is now
        // eleven minutes old.
        Clock.Advance(TimeSpan.FromMinutes(11));

        Assert.Equal(HttpStatusCode.NotFound, (await Client.Http.PostAsync(scan, null)).StatusCode);
    }

    /// <summary>
    /// The game asks for its code first, from another address, so it would be the oldest to go if
    /// callers shared one store. The 1,100 pages must outnumber the codes kept for one caller,
    /// since the first of them has to be gone and the last still waiting.
    /// </summary>
    [Fact]
    public async Task ACallerWhoAsksForCodesWithoutEndPushesOutOnlyItsOwn()
    {
        using var game = Client.SendingFrom("127.0.0.2");
        var poll = RefreshIn(await game.GetStringAsync($"{Server.Address}/login/index"));

        List<string> flood = [];
        for (var page = 0; page < 1100; page++)
            flood.Add(RefreshIn(await Get("login/index")));

        Assert.Equal(poll, RefreshIn(await game.GetStringAsync(poll)));
        Assert.Contains("二维码过期了", await Client.Http.GetStringAsync(flood[0]));
        Assert.Equal(flood[^1], RefreshIn(await Client.Http.GetStringAsync(flood[^1])));
    }

    private static string CodeIn(string page) => Regex.Match(page, "/connect/qrcode/([^\"]*)\"").Groups[1].Value;

    /// <summary>
    /// The address stands in an HTML attribute, so it has to be decoded before it can be fetched or
    /// compared.
    /// </summary>
    private static string RefreshIn(string page) => HttpUtility.HtmlDecode(Regex.Match(page, ";url=([^\"]*)\"").Groups[1].Value);

    private async Task<string> SignInByScanning(HttpClient phone)
    {
        var page = await Get("login/index");
        var poll = RefreshIn(page);
        // The first byte of a PNG file isn't text, so the check starts at the second character.
        Assert.StartsWith("PNG", (await Get($"connect/qrcode/{CodeIn(page)}"))[1..]);
        // While nobody has scanned the code, the page refreshes to its own address; after the scan
        // the same address leads on to the game.
        Assert.Equal(poll, RefreshIn(await Client.Http.GetStringAsync(poll)));

        await phone.PostAsync($"{Server.Address}/login/scan/{CodeIn(page)}", null);

        var message = new Uri(RefreshIn(await Client.Http.GetStringAsync(poll)));
        var fields = HttpUtility.ParseQueryString(message.Query);
        Assert.Equal(("rezirov", "weixin", "0"), (message.Scheme, message.Host, fields["s"]));
        return (await Stranger().SignIn(fields["openid"] ?? "", fields["unionid"] ?? "")).id;
    }
}
