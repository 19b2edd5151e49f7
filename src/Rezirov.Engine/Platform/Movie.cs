namespace Rezirov.Engine.Platform;

/// <summary>
/// A full-screen animation: a packaged template that plays itself. This component on its root says for how long.
/// </summary>
public sealed class Movie : Component, IPointerDownHandler
{
    private Action? m_ended;
    private bool m_isOver;

    public float Duration { get; set; } = 2;

    /// <summary>Whether a movie is on the screen, over everything else.</summary>
    public static bool IsPlaying => Node.FindAllOfType<Movie>().Exists(movie => !movie.m_isOver);

    /// <summary>Calls <paramref name="then"/> on the frame a movie ends, or at once when none is playing.</summary>
    public static void WhenOver(Component waiter, Action then)
    {
        if (IsPlaying)
            waiter.After(Wait.Until(() => !IsPlaying), then);
        else
            then();
    }

    /// <summary>
    /// Shows the template named like the file, without its ending, on white and over everything; it takes every touch
    /// while it plays. <paramref name="ended"/> is called when it is over or a touch cancels it, and at once if there is no
    /// such movie.
    /// </summary>
    public static void Play(string fileName, Action? ended = null)
    {
        if (Resources.Load<Template>(Path.ChangeExtension(fileName, null)) is not { } template)
        {
            ended?.Invoke();
            return;
        }

        var screen = GlassCanvas.Create(fileName, SortingLayer.Movie);
        screen.Add<Image>();
        var film = template.Instantiate(screen).Get<Movie>();
        var player = screen.Add<Movie>();
        player.m_ended = ended;
        player.After(film?.Duration ?? player.Duration, player.End);
        film?.DestroyNow();
    }

    public void OnPointerDown(PointerEvent pointer) => End();

    private void End()
    {
        if (m_isOver)
            return;

        m_isOver = true;
        Node.Destroy();
        m_ended?.Invoke();
    }
}
