using System.Runtime.InteropServices;
using SkiaSharp;

namespace Rezirov.Engine.Assets;

/// <summary>
/// A picture resampled once to the size it is drawn at, as square tiles made when they first come into sight and let go of
/// when they have been out of it for a frame: a page of the home tree's sky, drawn several screens tall, holds only the
/// screen's worth that shows.
/// </summary>
internal sealed class FittedTiles : IDisposable
{
    private const int Side = 256;

    private static readonly SKSamplingOptions s_nearest = new(SKFilterMode.Nearest);

    private readonly Dictionary<(int Column, int Row), Tile> m_tiles = [];
    private SKImage? m_from;
    private SKSizeI m_size;
    private int m_frame = -1;

    /// <summary>How many tiles are kept.</summary>
    public int Count => m_tiles.Count;

    /// <summary>
    /// Whether these tiles are of <paramref name="image"/> at <paramref name="size"/>; if not, they are let go of and remade
    /// at that size when next drawn.
    /// </summary>
    public bool Fit(SKImage image, SKSizeI size)
    {
        if (m_from == image && m_size == size)
            return true;

        Clear();
        (m_from, m_size) = (image, size);
        return false;
    }

    /// <summary>
    /// Draws the picture at <paramref name="at"/> on a canvas in pixels, making the tiles of it that fall in
    /// <paramref name="sight"/>, the pixels that can show, and drawing those that reach into the canvas's clip.
    /// </summary>
    public void Draw(SKCanvas canvas, SKPointI at, SKRectI sight, SKPaint paint, int frame)
    {
        if (m_from is not { } image)
            return;

        LetGoOfUnseen(frame);
        var clip = canvas.DeviceClipBounds;
        var shown = SKRectI.Intersect(SKRectI.Create(at, m_size), sight);
        for (int row = (shown.Top - at.Y) / Side; row * Side < shown.Bottom - at.Y; row++)
        {
            for (int column = (shown.Left - at.X) / Side; column * Side < shown.Right - at.X; column++)
            {
                var key = (column, row);
                var place = SKRectI.Create(at.X + (column * Side), at.Y + (row * Side), Side, Side);
                if (!m_tiles.TryGetValue(key, out var tile) && !place.IntersectsWith(clip))
                    continue;

                tile = (tile.IsMade ? tile : Make(image, column, row)) with { LastSeen = frame };
                m_tiles[key] = tile;
                if (tile.Pixels is not null && place.IntersectsWith(clip))
                    canvas.DrawImage(tile.Pixels, place.Left, place.Top, s_nearest, paint);
            }
        }
    }

    public void Dispose() => Clear();

    private void Clear()
    {
        foreach (var tile in m_tiles.Values)
            tile.Pixels?.Dispose();
        m_tiles.Clear();
        (m_from, m_size) = (null, default);
    }

    /// <summary>At the first draw of a frame, lets go of the tiles that the frame before did not see.</summary>
    private void LetGoOfUnseen(int frame)
    {
        if (frame == m_frame)
            return;

        foreach (var (key, tile) in m_tiles.Where(each => each.Value.LastSeen < m_frame).ToList())
        {
            tile.Pixels?.Dispose();
            m_tiles.Remove(key);
        }

        m_frame = frame;
    }

    /// <summary>A tile of the resampled picture, which is kept without pixels where it is blank, as a sky often is.</summary>
    private Tile Make(SKImage image, int column, int row)
    {
        var tile = SKRectI.Create(column * Side, row * Side, Side, Side);
        var pixels = ReducedCopies.Resampled(image, m_size, SKRectI.Intersect(tile, SKRectI.Create(m_size)));
        if (!IsBlank(pixels))
            return new Tile(pixels, IsMade: true, 0);

        pixels.Dispose();
        return new Tile(null, IsMade: true, 0);
    }

    private static bool IsBlank(SKImage image)
    {
        if (image.AlphaType == SKAlphaType.Opaque || image.PeekPixels() is not { } pixmap)
            return false;

        using (pixmap)
        {
            // Premultiplied, a transparent pixel is all zero.
            var pixels = MemoryMarshal.Cast<byte, uint>(pixmap.GetPixelSpan());
            int stride = pixmap.RowBytes / sizeof(uint);
            for (int y = 0; y < pixmap.Height; y++)
            {
                if (pixels.Slice(y * stride, pixmap.Width).ContainsAnyExcept(0u))
                    return false;
            }

            return true;
        }
    }

    private readonly record struct Tile(SKImage? Pixels, bool IsMade, int LastSeen);
}
