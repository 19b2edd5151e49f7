namespace Rezirov.Game.UI;

/// <summary>A web page that ships with the game, beside a picture of the same name.</summary>
public static class PackagedPage
{
    /// <summary>Whether an address names such a page, and not one on the web.</summary>
    public static bool IsNamedBy(string url) => !url.StartsWith("http", StringComparison.Ordinal);

    /// <summary>Copies picture and page to the data folder and shows the copy. If either fails, nothing is shown.</summary>
    public static void Show(WebView view, string name)
    {
        string folder = Path.GetFullPath(PersistentManager.SavePath);
        string copy = Path.GetFullPath(name, folder);
        if (copy.StartsWith(folder, StringComparison.Ordinal) && CopyOut(Path.ChangeExtension(name, ".jpg")) && CopyOut(name))
            view.Load(new Uri(copy).AbsoluteUri);
    }

    private static bool CopyOut(string name) =>
        PersistentManager.TryCopy(PersistentManager.StreamingAssetsPath + name, PersistentManager.SavePath + name);
}
