namespace Rezirov.Desktop.Window;

/// <summary>Says when frames are due, so that the game runs at sixty a second whatever the monitor and the drawing do.</summary>
internal sealed class FramePacer(TimeProvider time)
{
    /// <summary>Slow drawing is made up for by frames without a picture. Time lost beyond these stays lost.</summary>
    public const int MostFramesAtOnce = 4;

    private static readonly TimeSpan s_frame = TimeSpan.FromSeconds(Stage.FrameSeconds);

    private readonly long m_start = time.GetTimestamp();
    private TimeSpan m_nextFrame;

    /// <summary>Zero or less once a frame is due.</summary>
    public TimeSpan UntilNextFrame => m_nextFrame - time.GetElapsedTime(m_start);

    public int TakeDueFrames()
    {
        var late = -UntilNextFrame;
        long due = late < TimeSpan.Zero ? 0 : 1 + (late.Ticks / s_frame.Ticks);
        m_nextFrame += s_frame * due;
        return (int)Math.Min(due, MostFramesAtOnce);
    }
}
