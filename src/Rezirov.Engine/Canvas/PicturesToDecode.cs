namespace Rezirov.Engine.Canvas;

/// <summary>
/// The pictures that a frame is about to draw whose pixels are still in their files. Decoding them side by side on all cores,
/// rather than one by one as the frame meets them, is most of what a new window's first frame costs. Only what the frame
/// draws is decoded, into memory taken on the stage's thread, so memory holds no more than it would have.
/// </summary>
internal sealed class PicturesToDecode
{
    private readonly HashSet<Sprite> m_sprites = [];

    public bool IsEmpty => m_sprites.Count == 0;

    public void Add(Sprite sprite) => m_sprites.Add(sprite);

    /// <summary>Decodes them, the largest first so that no core is left with a large one at the end, and forgets them.</summary>
    public void Decode()
    {
        Sprite.DecodeAhead(m_sprites.OrderByDescending(sprite => sprite.Size.X * sprite.Size.Y));
        m_sprites.Clear();
    }
}
