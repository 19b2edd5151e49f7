namespace Rezirov.Engine.Platform;

/// <summary>
/// A full-screen animation: a packaged template that plays itself. This component on its root says for how long.
/// </summary>
public sealed class Movie : Component, IPointerDownHandler
{
    private Action? m_ended;

    public float Duration { get; set; } = 2;

    /// <summary>
    /// Shows the template named like the file, without its ending, on white and over everything. <paramref name="ended"/>
    /// is called when it is over or a touch cancels it, and at once if there is no such movie.
    /// </summary>
    public static void Play(string fileName, Action ended)
    {
        if (Resources.Load<Template>(Path.ChangeExtension(fileName, null)) is not { } template)
        {
            ended();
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
        Node.Destroy();
        m_ended?.Invoke();
    }
}
