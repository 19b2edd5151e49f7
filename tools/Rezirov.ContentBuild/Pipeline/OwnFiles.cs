namespace Rezirov.ContentBuild.Pipeline;

/// <summary>
/// This tool's own source files, which are compiled into it. Unlike the assembly's bytes they stay the same when the game's
/// code changes, and unlike the files in the checkout they are always those of the code that is running.
/// </summary>
internal static class OwnFiles
{
    private static readonly Dictionary<string, string> s_names =
        typeof(OwnFiles).Assembly.GetManifestResourceNames().ToDictionary(name => name.Replace('\\', '/'));

    public static IEnumerable<string> Under(string folder) =>
        s_names.Keys.Where(path => path.StartsWith(folder + "/", StringComparison.Ordinal)).Order(StringComparer.Ordinal);

    public static byte[] Read(string path)
    {
        using var stream = typeof(OwnFiles).Assembly.GetManifestResourceStream(s_names[path])
            ?? throw new FileNotFoundException(path);
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }
}
