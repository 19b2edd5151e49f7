namespace Rezirov.ContentBuild.Pipeline;

internal static class AtomicFile
{
    /// <summary>Replaces a file in one move, so that no reader ever sees half of it.</summary>
    public static void Write(string path, byte[] bytes)
    {
        new FileInfo(path).Directory?.Create();
        var partial = $"{path}.{Environment.ProcessId}.partial";
        File.WriteAllBytes(partial, bytes);
        File.Move(partial, path, overwrite: true);
    }
}
