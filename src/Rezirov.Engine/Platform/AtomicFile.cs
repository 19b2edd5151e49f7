namespace Rezirov.Engine.Platform;

/// <summary>Replaces files so that an interruption at any moment leaves the old content or the new, never a part.</summary>
public static class AtomicFile
{
    private const string DraftSuffix = ".tmp";

    /// <summary>Writes the file, making its folder when missing.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        var draft = new FileInfo(path + DraftSuffix);
        draft.Directory?.Create();
        try
        {
            using (var stream = draft.Create())
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(draft.FullName, path, overwrite: true);
        }
        catch when (File.Exists(draft.FullName))
        {
            draft.Delete();
            throw;
        }
    }

    /// <summary>Whether an exception means that the storage refused, as opposed to a fault of ours.</summary>
    public static bool IsStorageError(Exception e) => e is IOException or UnauthorizedAccessException;
}
