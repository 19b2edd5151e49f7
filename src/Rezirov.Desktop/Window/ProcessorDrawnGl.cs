namespace Rezirov.Desktop.Window;

/// <summary>
/// Remembers that OpenGL was drawn by the processor at a recent start, so that later starts draw in software at once: trying
/// OpenGL first loads a software rasteriser and its compiler, which costs a start a tenth of a second and its peak memory
/// some sixty megabytes. After a week OpenGL is tried again, in case the machine has had a graphics driver since.
/// </summary>
internal sealed class ProcessorDrawnGl(string dataFolder)
{
    public const string FileName = "OpenGL on the processor.txt";

    private static readonly TimeSpan s_trustedFor = TimeSpan.FromDays(7);

    private readonly string m_path = Path.Join(dataFolder, FileName);

    /// <summary>The renderer that drew on the processor, if it did so lately.</summary>
    public string? Recalled
    {
        get
        {
            try
            {
                return File.Exists(m_path) && DateTime.UtcNow - File.GetLastWriteTimeUtc(m_path) < s_trustedFor
                    ? File.ReadAllText(m_path).Trim() : null;
            }
            catch (Exception exception) when (AtomicFile.IsStorageError(exception))
            {
                return null;
            }
        }
    }

    public void Remember(string renderer) => Try(() => File.WriteAllText(m_path, renderer));

    /// <summary>OpenGL is drawn by a graphics card now.</summary>
    public void Forget() => Try(() => File.Delete(m_path));

    /// <summary>What is not remembered is only tried again.</summary>
    private static void Try(Action change)
    {
        try
        {
            change();
        }
        catch (Exception exception) when (AtomicFile.IsStorageError(exception))
        {
        }
    }
}
