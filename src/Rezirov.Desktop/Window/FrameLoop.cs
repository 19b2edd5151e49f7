using static SDL.SDL3;

namespace Rezirov.Desktop.Window;

/// <summary>Runs a stage in a window. While the window is out of sight the game and its sound stand still.</summary>
internal sealed class FrameLoop(Stage stage, GameWindow window, Speaker? speaker, Action<string> log)
{
    /// <summary>How soon a resting game notices a signal.</summary>
    private static readonly TimeSpan s_restingPoll = TimeSpan.FromMilliseconds(250);

    private readonly EventPump m_events = new(stage, window);
    private readonly FramePacer m_pacer = new(stage.Settings.Time);
    private readonly ScreenShownNote m_shown = new(stage, log);

    public void RunUntil(Func<bool> isStopped)
    {
        Action draw = () =>
        {
            window.Draw(stage.Renderer);
            m_shown.Drawn();
        };
        while (!stage.QuitRequested && !isStopped())
        {
            if (m_pacer.UntilNextFrame is { Ticks: > 0 } wait)
                SDL_DelayNS((ulong)wait.TotalNanoseconds);

            m_events.Poll();
            speaker?.IsPaused = window.IsOutOfSight;
            if (window.IsOutOfSight)
                EventPump.Wait(s_restingPoll);
            else
                RunDueFrames(draw);
        }
    }

    private void RunDueFrames(Action draw)
    {
        for (int left = m_pacer.TakeDueFrames(); left > 0 && !stage.QuitRequested; left--)
            stage.Step(left == 1 ? draw : null);
    }
}
