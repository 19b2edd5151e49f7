using System.Runtime.InteropServices;
using SkiaSharp;

namespace Rezirov.Engine.Canvas;

/// <summary>A picture whose pixels code can read and write. They are counted from the bottom left corner, row by row.</summary>
public class Texture
{
    /// <summary>Top row first, as Skia has them.</summary>
    private SKColor[] m_pixels;
    private SKImage? m_image;

    public Texture(int width, int height)
    {
        (Width, Height) = (width, height);
        m_pixels = new SKColor[width * height];
    }

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>Valid until the pixels next change; null while there are none.</summary>
    internal SKImage? Image
    {
        get
        {
            Refresh();
            return m_image ??= Snapshot();
        }
    }

    /// <summary>A block of pixels. Those outside the picture are clear.</summary>
    public Color[] GetPixels(int x, int y, int width, int height)
    {
        Refresh();
        var block = new Color[width * height];
        for (int i = 0; i < block.Length; i++)
        {
            if (IndexOf(x + (i % width), y + (i / width)) is { } index && m_pixels[index] is var pixel)
                block[i] = Color.FromBytes(pixel.Red, pixel.Green, pixel.Blue, pixel.Alpha);
        }

        return block;
    }

    public void SetPixels(int x, int y, int width, int height, ReadOnlySpan<Color> block)
    {
        for (int i = 0; i < width * height; i++)
        {
            if (IndexOf(x + (i % width), y + (i / width)) is { } index)
                m_pixels[index] = block[i].ToSkia();
        }

        DropImage();
    }

    public byte[] EncodePng()
    {
        using var png = Image?.Encode(SKEncodedImageFormat.Png, 100);
        return png?.ToArray() ?? [];
    }

    /// <summary>A copy of the pixels as they are now; null while there are none.</summary>
    public Sprite? ToSprite(string name = "") => Snapshot() is { } image ? new Sprite(name, image) : null;

    /// <summary>Lets a live picture fetch its latest frame.</summary>
    private protected virtual void Refresh()
    {
    }

    private protected void Replace(int width, int height, ReadOnlySpan<SKColor> topRowFirst)
    {
        (Width, Height) = (width, height);
        Array.Resize(ref m_pixels, width * height);
        topRowFirst.CopyTo(m_pixels);
        DropImage();
    }

    private int? IndexOf(int x, int y) => x >= 0 && x < Width && y >= 0 && y < Height ? ((Height - 1 - y) * Width) + x : null;

    private SKImage? Snapshot() => m_pixels.Length == 0 ? null : SKImage.FromPixelCopy(
        new SKImageInfo(Width, Height, SKColorType.Bgra8888, SKAlphaType.Unpremul), MemoryMarshal.AsBytes(m_pixels.AsSpan()));

    private void DropImage()
    {
        m_image?.Dispose();
        m_image = null;
    }
}
