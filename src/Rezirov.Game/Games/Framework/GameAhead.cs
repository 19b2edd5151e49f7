namespace Rezirov.Game.Games;

/// <summary>
/// A game made ready while the power star flies to its level: its template, with the figures that it holds, is read on a
/// worker, and then its backdrops decode on a worker one at a time, since each is read whole for that moment; they would
/// otherwise hold up its opening when the star lands. Nothing is built, drawn or heard before then. The opening takes the
/// pixels over, and those that its first frame does not show are let go of after that frame, as any screen's are. Its
/// smaller pictures, quick to decode but held whole, wait for that frame, which decodes them side by side once the map's
/// have gone, rather than beside the map's and the lesson list's.
/// </summary>
public sealed class GameAhead : IDisposable
{
    private readonly string m_template;
    private readonly Task m_reading;
    private PicturesAhead? m_pictures;
    private bool m_isOver;

    public GameAhead(UIStatusName game)
    {
        m_template = UIBaseInit.UIPrefabPath + UIStatusFactory.TemplateOf(game);
        m_reading = Resources.LoadAhead<Template>([m_template]);
    }

    /// <summary>Whether the template has been read, and its pictures can be decoded.</summary>
    public bool IsRead => m_reading.IsCompleted;

    /// <summary>On the stage's thread, once the template is read; nothing once the game has opened.</summary>
    public void DecodePictures()
    {
        if (!m_isOver && m_pictures is null && Resources.Load<Template>(m_template) is { } template)
            m_pictures = new PicturesAhead(template.Pictures.Where(picture => picture.IsBackdropSized), atOnce: 1);
    }

    /// <summary>Hands the decoded pixels over, just before the game opens.</summary>
    public void Dispose()
    {
        m_isOver = true;
        m_pictures?.Dispose();
        m_pictures = null;
    }
}
