namespace Rezirov.Testing;

/// <summary>Where the checkout that is being tested keeps its things.</summary>
internal static class Repository
{
    public static string Root { get; } = FindRoot();

    /// <summary>The output of the content build; <c>./test</c> brings it up to date first.</summary>
    public static string Content => Path.Combine(Root, "build", "content");

    private static string FindRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "Rezirov.slnx")))
            folder = folder.Parent ?? throw new DirectoryNotFoundException("The tests must run inside the checkout.");
        return folder.FullName;
    }
}
