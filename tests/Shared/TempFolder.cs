/*
 * Creates a uniquely named folder under the system's temporary folder, and writes test files into
 * it by relative path.
 */
namespace Rezirov.Testing;

/// <summary>An empty folder that is deleted with everything in it when disposed.</summary>
internal sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("rezirov-").FullName;

    public string PathOf(string relativePath) => System.IO.Path.Combine(Path, relativePath);

    public string Write(string relativePath, string text) => Write(relativePath, System.Text.Encoding.UTF8.GetBytes(text));

    public string Write(string relativePath, byte[] bytes)
    {
        var file = new FileInfo(PathOf(relativePath));
        // Creates missing parent folders, so "content/Served/dep.all" works in an empty folder. An
        // existing file is overwritten.
        file.Directory?.Create();
        File.WriteAllBytes(file.FullName, bytes);
        return file.FullName;
    }

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
