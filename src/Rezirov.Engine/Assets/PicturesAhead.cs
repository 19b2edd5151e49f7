namespace Rezirov.Engine.Assets;

/// <summary>
/// Pictures that decode on workers while the stage's thread goes on, say setting up the rest of a screen, until this is
/// disposed there. A picture that is drawn meanwhile decodes at its draw as ever, and its copy here is dropped.
/// </summary>
public sealed class PicturesAhead : IDisposable
{
    private readonly List<(Sprite Sprite, PictureDecoding Decoding)> m_decodings;
    private readonly Task m_work;

    /// <param name="sprites">The pictures.</param>
    /// <param name="atOnce">
    /// How many decode side by side. A large PNG is read whole for the moment of its decoding, even where it is kept smaller,
    /// so that each decoding at once adds its whole size to the peak that the process reaches.
    /// </param>
    public PicturesAhead(IEnumerable<Sprite> sprites, int atOnce = -1)
    {
        m_decodings = Sprite.BeginDecoding(sprites);
        var options = new ParallelOptions { MaxDegreeOfParallelism = atOnce };
        m_work = Task.Run(() => Parallel.ForEach(m_decodings, options, each => each.Decoding.Decode()));
    }

    /// <summary>Waits for those still decoding, and hands all their pixels over.</summary>
    public void Dispose()
    {
        m_work.Wait();
        Sprite.FinishDecoding(m_decodings);
        m_decodings.Clear();
    }
}
