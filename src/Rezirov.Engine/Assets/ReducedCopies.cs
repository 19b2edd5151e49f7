using SkiaSharp;

namespace Rezirov.Engine.Assets;

/// <summary>
/// A sprite's pixels halved, and halved again, for drawing it much smaller than it is. In software Skia builds the mipmaps
/// of such a picture anew at every draw, which costs many times the draw itself; these are made once.
/// </summary>
internal sealed class ReducedCopies : IDisposable
{
    private static readonly SKSamplingOptions s_linear = new(SKFilterMode.Linear);

    private readonly List<SKImage> m_copies = [];

    public int Count => m_copies.Count;

    /// <summary>
    /// The smallest of the pixels and their copies that still has no more than 1 / <paramref name="smallestScale"/> of its
    /// pixels to one drawn across <paramref name="drawnWidth"/> pixels, making the copies that are missing.
    /// </summary>
    public SKImage For(SKImage pixels, float drawnWidth, float smallestScale)
    {
        var image = pixels;
        for (int level = 0; drawnWidth < smallestScale * image.Width && image.Width > 1 && image.Height > 1; level++)
        {
            if (level == m_copies.Count)
                m_copies.Add(Halved(image));
            image = m_copies[level];
        }

        return image;
    }

    public void Dispose()
    {
        foreach (var copy in m_copies)
            copy.Dispose();
        m_copies.Clear();
    }

    /// <summary>Linear filtering at exactly half size averages each square of four pixels.</summary>
    private static SKImage Halved(SKImage image)
    {
        using var bitmap = new SKBitmap(image.Info.WithSize((image.Width + 1) / 2, (image.Height + 1) / 2));
        using (var pixmap = bitmap.PeekPixels())
            image.ScalePixels(pixmap, s_linear);

        return FrozenImage.Of(bitmap);
    }
}
