namespace Rezirov.Desktop.Launch;

/// <summary>
/// A folder that this process alone writes to. The system lets go of it when the process ends, however it ends.
/// </summary>
internal sealed class DataFolder : IDisposable
{
    private const string LockName = ".lock";

    private readonly FileStream m_lock;

    private DataFolder(string path, FileStream heldLock) => (FullName, m_lock) = (path, heldLock);

    public string FullName { get; }

    /// <exception cref="LaunchException">The folder cannot be written, or another copy of the program has it.</exception>
    public static DataFolder Claim(string path)
    {
        try
        {
            path = Directory.CreateDirectory(path).FullName;
            PrivateFiles.Tighten(path);
            return new DataFolder(
                path, new FileStream(Path.Join(path, LockName), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None));
        }
        catch (IOException exception) when (IsLocked(exception))
        {
            throw new LaunchException($"Rezirov is already running with the data folder {path}.");
        }
        catch (Exception exception) when (exception is ArgumentException || AtomicFile.IsStorageError(exception))
        {
            throw new LaunchException($"Cannot write to the data folder {path}: {exception.Message}");
        }
    }

    /// <summary>The server's part is claimed apart, so that a server and a game that points at it can share one folder.</summary>
    public static DataFolder ClaimForServer(string path) => Claim(path.Length == 0 ? path : Path.Join(path, "Server"));

    public void Dispose() => m_lock.Dispose();

    /// <summary>"Would block" on Linux and on macOS, and a sharing violation on Windows.</summary>
    private static bool IsLocked(IOException exception) => (exception.HResult & 0xFFFF) is 11 or 35 or 32;
}
