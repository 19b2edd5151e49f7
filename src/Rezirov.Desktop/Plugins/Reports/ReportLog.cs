using Rezirov.Engine.Platform;

namespace Rezirov.Desktop.Plugins;

/// <summary>The file in the data folder that analytics and crash reports go to. Safe on any thread.</summary>
internal sealed class ReportLog(StageSettings settings)
{
    private const long SizeLimit = 1024 * 1024;

    private readonly string m_path = Path.Combine(settings.DataFolder, "Reports.log");
    private readonly Lock m_lock = new();

    public void Write(string text)
    {
        try
        {
            lock (m_lock)
            {
                if (new FileInfo(m_path) is { Exists: true, Length: > SizeLimit } full)
                    full.MoveTo(m_path + ".old", overwrite: true);
                File.AppendAllLines(m_path, [$"{settings.Time.GetLocalNow():yyyy-MM-dd HH:mm:ss} {text}"]);
            }
        }
        catch (Exception e) when (AtomicFile.IsStorageError(e))
        {
            // A report that cannot be kept is not worth interrupting the game for.
        }
    }
}
