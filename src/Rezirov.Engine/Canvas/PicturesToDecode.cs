using System.Runtime.InteropServices;

namespace Rezirov.Engine.Canvas;

/// <summary>
/// The pictures that a frame is about to draw whose pixels are still in their files, with what the frame will make of them.
/// Decoding them side by side on all cores, rather than one by one as the frame meets them, is most of what a new window's
/// first frame costs. Only what the frame draws is decoded, so memory holds no more than it would have.
/// </summary>
internal sealed class PicturesToDecode
{
    private readonly Dictionary<Sprite, Use> m_uses = [];

    public bool IsEmpty => m_uses.Count == 0;

    /// <param name="reducedTo">In software, the width in pixels that the picture is drawn shrunk to, if it is.</param>
    /// <param name="isGrey">Whether it is drawn from its grey copy.</param>
    public void Add(Sprite sprite, float? reducedTo, bool isGrey)
    {
        ref var use = ref CollectionsMarshal.GetValueRefOrAddDefault(m_uses, sprite, out bool exists);
        use = exists ? use.With(reducedTo, isGrey) : new Use(reducedTo, isGrey);
    }

    /// <summary>Decodes them, the largest first so that no core is left with a large one at the end, and forgets them.</summary>
    public void Decode(AssetCache cache)
    {
        var sprites = m_uses.Keys.Where(sprite => sprite.AwaitsPixels).OrderByDescending(sprite => sprite.Size.X * sprite.Size.Y).ToArray();
        Parallel.ForEach(sprites, sprite => Prepare(sprite, m_uses[sprite]));
        foreach (var sprite in sprites)
            sprite.Settle(cache);
        m_uses.Clear();
    }

    /// <summary>Off the stage's thread, and so through no call that reaches for the current stage.</summary>
    private static void Prepare(Sprite sprite, Use use)
    {
        sprite.DecodeAlone();
        if (sprite.PixelsIfDecoded is not { } pixels)
            return;

        var (source, reduced) = use.IsGrey ? (sprite.Grey.Of(pixels), sprite.Grey.Reduced) : (pixels, sprite.Reduced);
        if (use.ReducedTo is { } width)
            reduced.For(source, width, DrawContext.MipmapBelowScale);
    }

    /// <summary>A picture drawn at two sizes needs the copies of the smaller.</summary>
    private readonly record struct Use(float? ReducedTo, bool IsGrey)
    {
        public Use With(float? reducedTo, bool isGrey) => new(
            ReducedTo is { } width && reducedTo is { } other ? Math.Min(width, other) : ReducedTo ?? reducedTo, IsGrey || isGrey);
    }
}
