using static SDL.SDL3;

namespace Rezirov.Desktop.Window;

/// <summary>
/// Runs a stage in a window. While the window is out of sight the game and its sound stand still. While the player leaves
/// it be, slow changes such as sways, drifting clouds and pulsing glows are drawn at the rate that the eye needs for them,
/// and the loop sleeps between such frames, unless a touch wakes it, and then runs the frames that fell due meanwhile.
/// </summary>
internal sealed class FrameLoop(Stage stage, GameWindow window, Speaker? speaker, Action<string> log)
{
    /// <summary>
    /// Slow changes are drawn this many times a second: a sway or a drifting cloud moves by a pixel or so between two such
    /// frames, which the eye sees as smooth, for a sixth of the work.
    /// </summary>
    private const double SlowFramesPerSecond = 10;

    /// <summary>How soon a resting game notices a signal.</summary>
    private static readonly TimeSpan s_restingPoll = TimeSpan.FromMilliseconds(250);

    /// <summary>After a touch, every frame is drawn: what answers it may start slowly, and should show at once.</summary>
    private static readonly TimeSpan s_quickAfterTouch = TimeSpan.FromSeconds(1.5);

    private static readonly TimeSpan s_slowFrame = TimeSpan.FromSeconds(1 / SlowFramesPerSecond);

    private readonly EventPump m_events = new(stage, window);
    private readonly FramePacer m_pacer = new(stage.Settings.Time);
    private readonly ScreenShownNote m_shown = new(stage, log);
    private readonly TimeProvider m_time = stage.Settings.Time;
    private long m_touched;
    private long m_drawn;
    private bool m_wasOutOfSight;
    private bool m_isResting;

    public void RunUntil(Func<bool> isStopped)
    {
        Action draw = () =>
        {
            bool slowMayWait = SlowMayWait();
            bool changed = window.Draw(stage.Renderer, slowMayWait);

            // Until the next slow frame, frames draw nothing when all that changes is slow, and likely when nothing did.
            m_isResting = IsLeftBe() && (stage.Renderer.IsBehind || !changed || stage.Renderer.FoundOnlySlowChanges);
            if (!stage.Renderer.IsBehind)
            {
                m_drawn = m_time.GetTimestamp();
                m_shown.Drawn();
            }
        };
        while (!stage.QuitRequested && !isStopped())
        {
            Sleep();
            if (m_events.Poll())
            {
                m_touched = m_time.GetTimestamp();
                m_isResting = false;
            }

            bool isOutOfSight = window.IsOutOfSight;
            if (isOutOfSight != m_wasOutOfSight)
                log(isOutOfSight ? "The window is out of sight: the game rests." : "The window is in sight again.");
            m_wasOutOfSight = isOutOfSight;
            speaker?.IsPaused = isOutOfSight;
            if (isOutOfSight)
                EventPump.Wait(s_restingPoll);
            else
                RunDueFrames(draw);
        }
    }

    /// <summary>Sleeps until the next frame is due, or while resting until the next slow frame, or until an event.</summary>
    private void Sleep()
    {
        var wait = m_pacer.UntilNextFrame;
        if (m_isResting)
        {
            var untilSlowFrame = s_slowFrame - m_time.GetElapsedTime(m_drawn);
            var mostFrames = wait + (TimeSpan.FromSeconds(Stage.FrameSeconds) * (FramePacer.MostFramesAtOnce - 1));
            var restingWait = untilSlowFrame > mostFrames ? mostFrames : untilSlowFrame;
            if (restingWait > wait)
            {
                EventPump.Wait(restingWait);
                return;
            }
        }

        if (wait.Ticks > 0)
            SDL_DelayNS((ulong)wait.TotalNanoseconds);
    }

    private bool IsLeftBe() => m_time.GetElapsedTime(m_touched) > s_quickAfterTouch;

    private bool SlowMayWait() => IsLeftBe() && m_time.GetElapsedTime(m_drawn) < s_slowFrame;

    /// <summary>
    /// While resting, the frames before the next slow frame are not drawn, nor even compared: what changes in them is slow,
    /// or else starts without a touch and may wait that long. A window that lost its picture has it again at once.
    /// </summary>
    private void RunDueFrames(Action draw)
    {
        bool mayDraw = !(m_isResting && SlowMayWait()) || window.IsExposed;
        for (int left = m_pacer.TakeDueFrames(); left > 0 && !stage.QuitRequested; left--)
            stage.Step(left == 1 && mayDraw ? draw : null);
    }
}
