using Rezirov.Engine.Canvas;
using SkiaSharp;

namespace Rezirov.Engine.Assets;

/// <summary>
/// A sprite's pixels without their colours, made once. In software a colour matrix costs several times the draw it goes
/// with, on every pixel of every frame.
/// </summary>
internal sealed class GreyCopy : IDisposable
{
    private SKImage? m_pixels;

    public bool IsMade => m_pixels is not null;

    /// <summary>Smaller copies of the grey pixels, for drawing them small.</summary>
    public ReducedCopies Reduced { get; } = new();

    public SKImage Of(SKImage pixels) => m_pixels ??= Greyed(pixels);

    public void Dispose()
    {
        m_pixels?.Dispose();
        m_pixels = null;
        Reduced.Dispose();
    }

    /// <summary>The filter is linear and keeps alpha, so it can go on premultiplied pixels before they are sampled.</summary>
    private static SKImage Greyed(SKImage pixels)
    {
        using var bitmap = new SKBitmap(pixels.Info);
        using (var canvas = new SKCanvas(bitmap))
        using (var filter = TintCache.Grey(SKColors.White))
        using (var paint = new SKPaint { ColorFilter = filter, BlendMode = SKBlendMode.Src })
            canvas.DrawImage(pixels, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest), paint);

        return FrozenImage.Of(bitmap);
    }
}
