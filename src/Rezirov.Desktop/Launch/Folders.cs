using Rezirov.Engine.Assets;

namespace Rezirov.Desktop.Launch;

/// <summary>Where the program finds its content and keeps its data.</summary>
internal static class Folders
{
    public static string DefaultData => Path.Join(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Rezirov");

    /// <summary>The nearest "content" beside the program or above it, which in a checkout is build/content.</summary>
    public static string FindContent()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            string content = Path.Join(folder.FullName, "content");
            if (Directory.Exists(Path.Join(content, Resources.FolderName)))
                return content;
        }

        throw new LaunchException("The game's content has not been built. Start the game with ./run.");
    }
}
