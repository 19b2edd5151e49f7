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
        var vectors = MemoryMarshal.Cast<uint, Vector<uint>>(pixels);
        foreach (ref var vector in vectors)
            vector = Grey(vector, redShift, blueShift);

        // The pixels that fill no whole vector.
        for (int i = vectors.Length * Vector<uint>.Count; i < pixels.Length; i++)
            pixels[i] = Grey(new Vector<uint>(pixels[i]), redShift, blueShift)[0];
    }

    private static Vector<uint> Grey(Vector<uint> pixel, int redShift, int blueShift)
    {
        var channel = new Vector<uint>(0xFF);
        var grey = Vector.ShiftRightLogical(
            (new Vector<uint>(RedWeight) * (Vector.ShiftRightLogical(pixel, redShift) & channel))
            + (new Vector<uint>(GreenWeight) * (Vector.ShiftRightLogical(pixel, 8) & channel))
            + (new Vector<uint>(BlueWeight) * (Vector.ShiftRightLogical(pixel, blueShift) & channel))
            + new Vector<uint>(32768), 16);
        return (pixel & new Vector<uint>(0xFF000000)) | (grey * new Vector<uint>(0x010101));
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
