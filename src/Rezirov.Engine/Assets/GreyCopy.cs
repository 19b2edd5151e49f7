using System.Runtime.InteropServices;
using Rezirov.Engine.Canvas;
using SkiaSharp;

namespace Rezirov.Engine.Assets;

/// <summary>
/// A sprite's pixels without their colours, made once. In software a colour matrix costs several times the draw it goes
/// with, on every pixel of every frame.
/// </summary>
internal sealed class GreyCopy : IDisposable
{
    private const uint RedWeight = 19595;
    private const uint GreenWeight = 38470;
    private const uint BlueWeight = 7471;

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

    /// <summary>
    /// Greying is linear and keeps alpha, so it can go on premultiplied pixels before they are sampled. It is done here by
    /// hand: in software Skia's colour matrix costs tens of nanoseconds a pixel, which for a backdrop is most of a game's
    /// opening.
    /// </summary>
    private static SKImage Greyed(SKImage pixels)
    {
        using var bitmap = new SKBitmap(pixels.Info);
        if (RedShift(pixels.ColorType) is not { } red || !pixels.ReadPixels(bitmap.Info, bitmap.GetPixels()))
            return GreyedByFilter(pixels, bitmap);

        Grey(MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan()), red);
        return FrozenImage.Of(bitmap);
    }

    private static int? RedShift(SKColorType type) => type switch
    {
        SKColorType.Rgba8888 => 0,
        SKColorType.Bgra8888 => 16,
        _ => null,
    };

    /// <summary>The filter's weights of luminance, in 65536ths, on four bytes a pixel with alpha at the top.</summary>
    private static void Grey(Span<uint> pixels, int redShift)
    {
        int blueShift = 16 - redShift;
        foreach (ref uint pixel in pixels)
        {
            uint grey = ((RedWeight * ((pixel >> redShift) & 0xFF)) + (GreenWeight * ((pixel >> 8) & 0xFF))
                + (BlueWeight * ((pixel >> blueShift) & 0xFF)) + 32768) >> 16;
            pixel = (pixel & 0xFF000000) | (grey << 16) | (grey << 8) | grey;
        }
    }

    private static SKImage GreyedByFilter(SKImage pixels, SKBitmap bitmap)
    {
        using (var canvas = new SKCanvas(bitmap))
        using (var filter = TintCache.Grey(SKColors.White))
        using (var paint = new SKPaint { ColorFilter = filter, BlendMode = SKBlendMode.Src })
            canvas.DrawImage(pixels, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest), paint);

        return FrozenImage.Of(bitmap);
    }
}
