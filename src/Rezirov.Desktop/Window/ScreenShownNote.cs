namespace Rezirov.Desktop.Window;

/// <summary>
/// Notes in the log when a screen that the game switched to is first on the window, which is when a player sees it:
/// building and drawing a screen's first frame can take longer than the switch itself. A screen made under the start
/// movie is seen when the movie has gone.
/// </summary>
internal sealed class ScreenShownNote
{
    private const string SwitchPrefix = "Screen: ";
    private const string FirstFrame = "the first frame";
    private const string StartMovie = "the start movie";

    private readonly Action<string> m_log;
    private string? m_unseen = FirstFrame;
    private bool m_hasShownMovie;

    public ScreenShownNote(Stage stage, Action<string> log)
    {
        m_log = log;
        stage.Logged += entry =>
        {
            if (entry.Message.StartsWith(SwitchPrefix, StringComparison.Ordinal))
                m_unseen = entry.Message[SwitchPrefix.Length..];
        };
    }

    /// <summary>Called once a frame is on the window.</summary>
    public void Drawn()
    {
        if (m_unseen is not { } screen)
            return;

        if (Movie.IsPlaying)
        {
            if (!m_hasShownMovie)
                m_log($"Shown: {StartMovie}");
            m_hasShownMovie = true;
            return;
        }

        m_log($"Shown: {screen}");
        m_unseen = null;
    }
}
