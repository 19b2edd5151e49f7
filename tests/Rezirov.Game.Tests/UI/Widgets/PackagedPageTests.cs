/*
 * Shows a packaged page in a web view, using temporary content and data folders, and checks both
 * the view and the files copied.
 */
namespace Rezirov.Game.Tests.UI;

public sealed class PackagedPageTests
{
    /// <summary>
    /// The second name leads to a file that exists, but by way of a parent folder, so it is refused
    /// like a missing one.
    /// </summary>
    [Theory]
    [InlineData("news.html", true)]
    [InlineData("../content/news.html", false)]
    [InlineData("missing.html", false)]
    public void A_packaged_page_is_shown_only_from_a_copy_inside_the_data_folder(string name, bool isShown)
    {
        using var folder = new TempFolder();
        string content = Directory.CreateDirectory(folder.PathOf("content")).FullName;
        string data = Directory.CreateDirectory(folder.PathOf("data")).FullName;
        File.WriteAllText(Path.Combine(content, "news.html"), "<img src=news.jpg>");
        File.WriteAllText(Path.Combine(content, "news.jpg"), "");
        using var host = new HeadlessHost(new StageSettings { ContentFolder = content, DataFolder = data });
        var view = new Node("View").Add<WebView>();

        PackagedPage.Show(view, name);
        host.Step(3);

        Assert.Equal(isShown, view.Node.ChildCount > 0);
        // The picture must be copied along with its page.
        Assert.Equal(isShown, File.Exists(Path.Combine(data, "news.jpg")));
    }
}
