using System.Runtime.InteropServices;
using SkiaSharp;

namespace Rezirov.Engine.Assets;

/// <summary>Finds where a picture is not blank. In software a transparent pixel costs as much to draw as any other.</summary>
internal static class InkedArea
{
    private const int Tile = 48;
    private const int SmallestPicture = 512 * 512;
    private const float LargestInkedShare = 0.8f;

    /// <summary>How far beyond its ink a picture can show through filtering and rounding.</summary>
    private const int Bleed = 4;

    /// <summary>A rough outline of the ink, in pixels; null where keeping to it would save little.</summary>
    public static SKPath? Of(SKBitmap premultiplied)
    {
        var (width, height) = (premultiplied.Width, premultiplied.Height);
        if (premultiplied.AlphaType == SKAlphaType.Opaque || width * height < SmallestPicture)
            return null;

        using var region = new SKRegion();
        int inked = 0;
        for (int top = 0; top < height; top += Tile)
        {
            for (int left = 0; left < width; left += Tile)
            {
                var tile = new SKRectI(left, top, Math.Min(left + Tile, width), Math.Min(top + Tile, height));
                if (!HasInk(premultiplied, tile))
                    continue;

                inked += tile.Width * tile.Height;
                region.Op(SKRectI.Inflate(tile, Bleed, Bleed), SKRegionOperation.Union);
            }
        }

        return inked < LargestInkedShare * width * height ? region.GetBoundaryPath() : null;
    }

    private static bool HasInk(SKBitmap bitmap, SKRectI tile)
    {
        var pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        int stride = bitmap.RowBytes / sizeof(uint);
        for (int y = tile.Top; y < tile.Bottom; y++)
        {
            if (pixels.Slice((y * stride) + tile.Left, tile.Width).ContainsAnyExcept(0u))
                return true;
        }

        return false;
    }
}
