namespace Rezirov.Game.Media;

/// <summary>Shows the frames per second in the top left corner.</summary>
public sealed class DebuggerFrame : Component
{
    private const long WindowMilliseconds = 1000;
    private const float FontSize = 30;

    private static readonly Rect s_area = new(50, 32, 64, 24);

    private long m_FrameCount;
    private long m_LastFrameTime;
    private long m_lastFps;

    public static long TickToMilliSec(long tick) => tick / TimeSpan.TicksPerMillisecond;

    protected override void OnUpdate()
    {
        m_FrameCount++;
        var now = TickToMilliSec(Clock.LocalNow.Ticks);
        if (m_LastFrameTime == 0)
            m_LastFrameTime = now;

        var elapsed = now - m_LastFrameTime;
        if (elapsed < WindowMilliseconds)
            return;

        m_lastFps = (long)(m_FrameCount / (elapsed / 1000f));
        m_FrameCount = 0;
        m_LastFrameTime = now;
    }

    protected override void OnGui(Gui gui)
    {
        gui.Color = m_lastFps switch
        {
            > 50 => new Color(0, 1, 0),
            > 40 => new Color(1, 1, 0),
            _ => new Color(1, 0, 0),
        };
        gui.FontSize = FontSize;
        gui.Label(s_area, $"fps: {m_lastFps}");
    }
}
