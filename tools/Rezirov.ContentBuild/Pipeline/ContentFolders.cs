namespace Rezirov.ContentBuild.Pipeline;

/// <summary>Where a build reads its sources, writes its output, and keeps the installed stock pictures and fonts.</summary>
public sealed record ContentFolders(string Assets, string Output, string Stock)
{
    private const string SolutionFile = "Rezirov.slnx";

    /// <summary>The folders of the checkout around the working folder, or else around the program.</summary>
    public static ContentFolders OfCheckout()
    {
        var root = FindRoot(Environment.CurrentDirectory) ?? FindRoot(AppContext.BaseDirectory)
            ?? throw new DirectoryNotFoundException("Run the content build inside the checkout.");
        return new(Path.Combine(root, "assets"), Path.Combine(root, "build", "content"), Path.Combine(root, "build", "stock"));
    }

    private static string? FindRoot(string? folder)
    {
        while (folder != null && !File.Exists(Path.Combine(folder, SolutionFile)))
            folder = Path.GetDirectoryName(folder);
        return folder;
    }
}
