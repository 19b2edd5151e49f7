using System.Runtime.InteropServices;
using SkiaSharp;

namespace Rezirov.Engine.Assets;

/// <summary>
/// A sprite's silhouette laid down in one colour at a few offsets, made once into a picture of its own. Drawing the copies
/// one by one, each through a colour filter, costs several times the sprite's own draw in software.
/// </summary>
internal sealed class ShadowCopies : IDisposable
{
    private readonly Dictionary<Key, Shadow> m_copies = [];

    public int Count => m_copies.Count;

    /// <summary>
    /// The shadow of <paramref name="source"/>, the sprite's pixels or one of their copies, with the offsets in its pixels (y
    /// down), to the nearest pixel. The picture has a margin of blank pixels on every side for the offsets to reach into.
    /// </summary>
    public Shadow For(SKImage source, ReadOnlySpan<Vector2> offsets, SKColor color)
    {
        Span<SKPointI> whole = stackalloc SKPointI[offsets.Length];
        var hash = new HashCode();
        for (int i = 0; i < offsets.Length; i++)
        {
            whole[i] = new SKPointI((int)MathF.Round(offsets[i].X), (int)MathF.Round(offsets[i].Y));
            hash.Add(whole[i]);
        }

        var key = new Key(source.Width, color, hash.ToHashCode());
        if (m_copies.TryGetValue(key, out var shadow) && shadow.Offsets.AsSpan().SequenceEqual(whole))
            return shadow;

        shadow.Image?.Dispose();
        return m_copies[key] = Made(source, whole.ToArray(), color);
    }

    public void Dispose()
    {
        foreach (var copy in m_copies.Values)
            copy.Image.Dispose();
        m_copies.Clear();
    }

    private static Shadow Made(SKImage source, SKPointI[] offsets, SKColor color)
    {
        int margin = 1 + offsets.Max(offset => Math.Max(Math.Abs(offset.X), Math.Abs(offset.Y)));
        var cover = Cover(source, offsets, color.Alpha, margin, out int width);

        using var bitmap = new SKBitmap(width, cover.Length / width, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        bool isBgra = bitmap.ColorType == SKColorType.Bgra8888;
        var pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        for (int i = 0; i < cover.Length; i++)
        {
            uint alpha = cover[i];
            uint red = Times(color.Red, alpha), green = Times(color.Green, alpha), blue = Times(color.Blue, alpha);
            pixels[i] = (alpha << 24) | ((isBgra ? red : blue) << 16) | (green << 8) | (isBgra ? blue : red);
        }

        return new Shadow(FrozenImage.Of(bitmap), margin, offsets);
    }

    /// <summary>
    /// How much of each pixel the copies cover. Each goes over the last as it would on the screen, so that where two overlap
    /// they darken alike.
    /// </summary>
    private static byte[] Cover(SKImage source, SKPointI[] offsets, byte opacity, int margin, out int width)
    {
        using var alphas = new SKBitmap(source.Width, source.Height, SKColorType.Alpha8, SKAlphaType.Premul);
        if (!source.ReadPixels(alphas.Info, alphas.GetPixels(), alphas.RowBytes, 0, 0))
            throw new InvalidOperationException($"The pixels of a {source.ColorType} picture cannot be read.");

        width = source.Width + (2 * margin);
        var cover = new byte[width * (source.Height + (2 * margin))];
        var alpha = alphas.GetPixelSpan();
        foreach (var offset in offsets)
        {
            for (int y = 0; y < source.Height; y++)
            {
                var row = alpha.Slice(y * alphas.RowBytes, source.Width);
                var under = cover.AsSpan(((y + margin + offset.Y) * width) + margin + offset.X, source.Width);
                for (int x = 0; x < row.Length; x++)
                {
                    uint copy = Times(row[x], opacity);
                    under[x] = (byte)(under[x] + copy - Times(under[x], copy));
                }
            }
        }

        return cover;
    }

    /// <summary>The product of two shares in 255ths, rounded.</summary>
    private static uint Times(uint a, uint b)
    {
        uint product = (a * b) + 128;
        return (product + (product >> 8)) >> 8;
    }

    /// <summary>Two sets of offsets can share a hash: the shadow keeps its own to tell them apart.</summary>
    private readonly record struct Key(int Width, SKColor Color, int OffsetsHash);

    /// <param name="Margin">The blank pixels on each side of the sprite's own.</param>
    internal readonly record struct Shadow(SKImage Image, int Margin, SKPointI[] Offsets);
}
