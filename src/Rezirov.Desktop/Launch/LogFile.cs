namespace Rezirov.Desktop.Launch;

/// <summary>The log of this launch, with the one before it kept beside it. Safe on any thread.</summary>
internal sealed class LogFile : IDisposable
{
    /// <summary>A fault that repeats every frame must not fill the disk.</summary>
    private const long SizeLimit = 4 * 1024 * 1024;

    private readonly string m_path;
    private readonly Lock m_lock = new();
    private StreamWriter? m_writer;

    public LogFile(string folder)
    {
        m_path = Path.Join(folder, "Rezirov.log");
        Try(StartNewFile);
    }

    public void Write(LogEntry entry) => Write(entry.ToString());

    public void Write(string text) => Try(() =>
    {
        if (m_writer?.BaseStream.Position > SizeLimit)
            StartNewFile();
        m_writer?.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {text}");
    });

    public void Dispose() => Try(Close);

    private void StartNewFile()
    {
        Close();
        if (File.Exists(m_path))
            File.Move(m_path, m_path + ".old", overwrite: true);
        m_writer = new StreamWriter(m_path) { AutoFlush = true };
    }

    private void Close()
    {
        using var writer = m_writer;
        m_writer = null;
    }

    private void Try(Action work)
    {
        try
        {
            lock (m_lock)
                work();
        }
        catch (Exception exception) when (AtomicFile.IsStorageError(exception))
        {
            // The game goes on without its log.
        }
    }
}
