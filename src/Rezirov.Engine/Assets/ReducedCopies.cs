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
    private SKImage? m_fitted;
    private SKImage? m_fittedFrom;
    private SKSizeI m_fittedSize;

    public int Count => m_copies.Count;

    /// <summary>Whether a copy at a drawn size is kept.</summary>
    public bool HasFitted => m_fitted is not null;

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

    /// <summary>
    /// <paramref name="image"/>, the pixels or one of their copies, resampled to that size as a draw would; null the first time
    /// that it is asked for, so that a window's first frame, which decodes its pictures, is not slowed further. Only the
    /// copy at the latest size is kept: a picture is drawn at one size, that of the window, for as long as it stays.
    /// </summary>
    public SKImage? Fitted(SKImage image, SKSizeI size)
    {
        if (m_fitted is { } kept && m_fittedFrom == image && kept.Width == size.Width && kept.Height == size.Height)
            return kept;

        bool isAskedAgain = m_fittedFrom == image && m_fittedSize == size;
        (m_fittedFrom, m_fittedSize) = (image, size);
        m_fitted?.Dispose();
        m_fitted = null;
        if (!isAskedAgain)
            return null;

        return m_fitted = Resampled(image, size);
    }

    public void Dispose()
    {
        m_fitted?.Dispose();
        (m_fitted, m_fittedFrom) = (null, null);
        foreach (var copy in m_copies)
            copy.Dispose();
        m_copies.Clear();
    }

    /// <summary>Linear filtering at exactly half size averages each square of four pixels.</summary>
    private static SKImage Halved(SKImage image) => Resampled(image, new SKSizeI((image.Width + 1) / 2, (image.Height + 1) / 2));

    /// <summary>Drawn over nothing, as the screen would draw it: a fifth of the time of resampling the pixels in place.</summary>
    private static SKImage Resampled(SKImage image, SKSizeI size)
    {
        using var bitmap = new SKBitmap(image.Info.WithSize(size));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.DrawImage(image, SKRect.Create(size.Width, size.Height), s_linear);
        }

        return FrozenImage.Of(bitmap);
    }
}
