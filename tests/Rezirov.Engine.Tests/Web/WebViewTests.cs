/*
 * Loads small pages into a web view and reads the result from the nodes built under it: blocks for
 * the layout, labels for the text. Stepping the host lets loads, layout and timed refreshes
 * happen.
 */
using Rezirov.Engine.Web;

namespace Rezirov.Engine.Tests.Web;

public sealed class WebViewTests : StageTest
{
    private readonly WebView m_view;

    public WebViewTests() => m_view = Box(400, 300).Add<WebView>(view => view.Scheme = "app");

    /// <summary>
    /// In tree order; a node without a label gives null, which OfType drops.
    /// </summary>
    private List<string> Texts => [.. m_view.Node.SelfAndDescendants().Select(node => node.Get<Label>()?.Text).OfType<string>()];

    [Fact]
    public void A_page_is_laid_out_downwards_with_its_pictures_fitted_and_its_scripts_left_out()
    {
        using var server = new ScriptedServer();
        var answers = new Queue<ScriptedAnswer>(
        [
            ScriptedAnswer.Text("<h1>News</h1><script>go()</script><img src=wide.png><p>a &lt;b&gt;\n  c</p>"),
            new ScriptedAnswer(new Texture(800, 200).EncodePng()),
        ]);
        // Hands out the page, then its picture; a third request would find the queue empty.
        server.Respond = _ => answers.Dequeue();

        m_view.Load($"{server.Address}/news page");
        Host.RunUntil(() => answers.Count == 0 && !Host.Stage.Inbox.IsBusy);
        Host.Step(3);

        var blocks = m_view.Node.SelfAndDescendants().FindAll(node => node.Name == "Block");
        Assert.Equal(["News", "a <b> c"], Texts);
        // The picture of 800 by 200 is halved to fit the view's width of 400.
        AssertNear(new Vector2(400, 100), blocks[1].Size);
        Assert.All(blocks.Zip(blocks.Skip(1)), pair => Assert.True(pair.First.WorldBounds.Min.Y > pair.Second.WorldBounds.Max.Y));
    }

    [Fact]
    public void A_refresh_to_the_applications_scheme_is_a_message()
    {
        WebMessage? message = null;
        m_view.MessageReceived += received => message = received;

        m_view.Load("http://localhost/", "<meta http-equiv=Refresh content='2; URL=app://login?news=0&nick=%E4%B9%90%26'>");
        // The refresh is due after 2 s: nothing at 1.9, the message at 2.1. The parameter s is
        // missing from the address and reads as empty.
        Host.Run(1.9f);
        Assert.Null(message);
        Host.Run(0.2f);

        Assert.NotNull(message);
        Assert.Equal(("login", "乐&", ""), (message.Path, message["nick"], message["s"]));
    }

    [Theory]
    [InlineData("file:///page.html", "private")]
    [InlineData("http://localhost/", "public")]
    public void Only_a_page_on_the_device_reaches_its_files(string origin, string shown)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.PathOf("own.html"), "<p>private</p>");

        // Both origins ask for the same file at once, but the http page stays as it is.
        m_view.Load(origin, $"<meta http-equiv=refresh content='0;url={new Uri(folder.PathOf("own.html"))}'><p>public</p>");
        Host.Run(0.5f);

        Assert.Equal([shown], Texts);
    }
}
