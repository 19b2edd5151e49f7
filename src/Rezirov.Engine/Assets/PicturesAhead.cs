namespace Rezirov.Engine.Assets;

/// <summary>
/// Pictures that decode on workers while the stage's thread goes on, say setting up the rest of a screen, until this is
/// disposed there. A picture that is drawn meanwhile decodes at its draw as ever, and its copy here is dropped.
/// </summary>
public sealed class PicturesAhead : IDisposable
{
    private readonly List<(Sprite Sprite, PictureDecoding Decoding)> m_decodings;
    private readonly Task m_work;

    public PicturesAhead(IEnumerable<Sprite> sprites)
    {
        m_decodings = Sprite.BeginDecoding(sprites);
        m_work = Task.Run(() => Parallel.ForEach(m_decodings, each => each.Decoding.Decode()));
    }

    /// <summary>Waits for those still decoding, and hands all their pixels over.</summary>
    public void Dispose()
    {
        m_work.Wait();
        Sprite.FinishDecoding(m_decodings);
        m_decodings.Clear();
    }
}
