/*
 * Reads a source folder into memory once and answers lookups by path from that snapshot, so a
 * later change on disk goes unseen. Lookups compare ordinally, so case counts.
 */
namespace Rezirov.ContentBuild.Pipeline;

/// <summary>All the files under assets/, in path order.</summary>
public sealed class SourceTree
{
    public SourceTree(string folder)
    {
        // A missing folder gives an empty tree, not an error.
        var paths = Directory.Exists(folder) ? Directory.GetFiles(folder, "*", SearchOption.AllDirectories) : [];
        // Sorted once the slashes are uniform, so the order depends on neither the file system nor
        // the culture.
        Files = paths
            .Where(path => !Path.GetFileName(path).StartsWith('.'))
            .Select(path => new SourceFile(Path.GetRelativePath(folder, path).Replace('\\', '/'), File.ReadAllBytes(path)))
            .OrderBy(file => file.Path, StringComparer.Ordinal)
            .ToList();
    }

    public IReadOnlyList<SourceFile> Files { get; }

    /// <summary>The files whose path ends so, such as ".voices.yaml" or "/game.yaml".</summary>
    public IEnumerable<SourceFile> EndingIn(string ending) =>
        Files.Where(file => file.Path.EndsWith(ending, StringComparison.Ordinal));

    /// <summary>
    /// The added slash keeps "a" from matching "ab/x"; files in subfolders count too.
    /// </summary>
    public IEnumerable<SourceFile> Under(string folder) =>
        Files.Where(file => file.Path.StartsWith(folder + "/", StringComparison.Ordinal));

    public SourceFile? Find(string path) => Files.FirstOrDefault(file => file.Path == path);
}
