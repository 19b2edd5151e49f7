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
    private readonly FittedTiles m_fitted = new();

    public int Count => m_copies.Count;

    /// <summary>The copy of half the pixels' size, if it is made.</summary>
    public SKImage? Largest => m_copies.Count > 0 ? m_copies[0] : null;

    /// <summary>Whether a copy at a drawn size is kept.</summary>
    public bool HasFitted => m_fitted.Count > 0;

    /// <summary>How many tiles of that copy are kept.</summary>
    public int FittedTiles => m_fitted.Count;

    /// <summary>
    /// The smallest of the pixels and their copies that still has no more than 1 / <paramref name="smallestScale"/> of its
    /// pixels to one drawn across <paramref name="drawnWidth"/> pixels, making the copies that are missing.
    /// </summary>
    public SKImage For(SKImage pixels, float drawnWidth, float smallestScale) =>
        For(pixels, new SKSizeI(pixels.Width, pixels.Height), drawnWidth, smallestScale)!;

    /// <summary>
    /// As above, for pixels of <paramref name="size"/> that may have been let go: then only the copies already made are
    /// drawn from, and null comes where the pixels themselves or a copy still to be made from them would be needed.
    /// </summary>
    public SKImage? For(SKImage? pixels, SKSizeI size, float drawnWidth, float smallestScale)
    {
        var image = pixels;
        for (int level = 0; drawnWidth < smallestScale * size.Width && size.Width > 1 && size.Height > 1; level++)
        {
            if (level == m_copies.Count)
            {
                if (image is null)
                    return null;
                m_copies.Add(Halved(image));
            }

            image = m_copies[level];
            size = new SKSizeI(image.Width, image.Height);
        }

        return image;
    }

    /// <summary>
    /// Draws <paramref name="image"/>, the pixels or one of their copies, resampled to the whole pixels of
    /// <paramref name="onScreen"/> as a draw would, from tiles made once; false, drawing nothing, the first time that it is
    /// asked for, so that a window's first frame, which decodes its pictures, is not slowed further. Only tiles at the latest
    /// size are kept: a picture is drawn at one size, that of the window, for as long as it stays.
    /// </summary>
    public bool DrawFitted(SKCanvas canvas, SKImage image, SKRectI onScreen, SKRectI sight, SKPaint paint, int frame)
    {
        if (!m_fitted.Fit(image, onScreen.Size))
            return false;

        m_fitted.Draw(canvas, onScreen.Location, sight, paint, frame);
        return true;
    }

    public void Dispose()
    {
        m_fitted.Dispose();
        foreach (var copy in m_copies)
            copy.Dispose();
        m_copies.Clear();
    }

    /// <summary>Linear filtering at exactly half size averages each square of four pixels.</summary>
    private static SKImage Halved(SKImage image) => Resampled(image, new SKSizeI((image.Width + 1) / 2, (image.Height + 1) / 2));

    /// <summary>
    /// The picture resampled to <paramref name="size"/>, or the part of that within <paramref name="part"/>. Drawn over
    /// nothing, as the screen would draw it: a fifth of the time of resampling the pixels in place.
    /// </summary>
    internal static SKImage Resampled(SKImage image, SKSizeI size, SKRectI? part = null)
    {
        var kept = part ?? SKRectI.Create(size);
        using var bitmap = new SKBitmap(image.Info.WithSize(kept.Size));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Translate(-kept.Left, -kept.Top);
            canvas.DrawImage(image, SKRect.Create(size.Width, size.Height), s_linear);
        }

        return FrozenImage.Of(bitmap);
    }
}
