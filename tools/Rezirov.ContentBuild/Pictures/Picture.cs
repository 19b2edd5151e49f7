using System.Numerics;
using System.Runtime.InteropServices;
using System.Xml.Linq;
using Rezirov.ContentBuild.Markup;
using SkiaSharp;
using Svg.Skia;

namespace Rezirov.ContentBuild.Pictures;

/// <summary>A finished SVG document that refers to nothing outside itself, ready to be rasterised on any thread.</summary>
public sealed class Picture
{
    public static readonly XNamespace SvgSpace = "http://www.w3.org/2000/svg";

    private const int LongestSide = 8192;
    private const int JpegQuality = 92;

    // Flat colours compress well without the slow search for each row's best filter.
    private static readonly SKPngEncoderOptions s_png = new(SKPngEncoderFilterFlags.Up, zLibLevel: 3);

    private readonly string m_text;

    internal Picture(XElement svg)
    {
        var box = (svg.Attribute("viewBox") ?? throw svg.Error("Give the drawing a viewBox.")).Numbers(4);
        ViewBox = SKRect.Create(box[0], box[1], box[2], box[3]);
        Size = Resize(new Vector2(box[2], box[3]), svg.Attribute("width")?.Number(), svg.Attribute("height")?.Number());
        if (!(Size.X is >= 1 and <= LongestSide && Size.Y is >= 1 and <= LongestSide))
            throw svg.Error($"Keep the drawing's sides between 1 and {LongestSide}.");

        svg.SetAttributeValue("width", Size.X);
        svg.SetAttributeValue("height", Size.Y);
        Svg = svg;
        m_text = svg.ToString(SaveOptions.DisableFormatting);
        Key = ContentKey.Of(typeof(Picture), typeof(SKSvg).Assembly.FullName, typeof(SKBitmap).Assembly.FullName, m_text);
    }

    /// <summary>The document, shared by all who use the picture: copy it before changing it.</summary>
    public XElement Svg { get; }

    public SKRect ViewBox { get; }

    /// <summary>The native size: the width and height if they are given, or else the viewBox's.</summary>
    public Vector2 Size { get; }

    public int Width => (int)MathF.Round(Size.X);

    public int Height => (int)MathF.Round(Size.Y);

    /// <summary>
    /// Covers the drawing, all that is placed in it, and the code that draws it; add the size to key an output.
    /// </summary>
    public ContentKey Key { get; }

    /// <summary>Draws the picture as large as fits, in the middle of a transparent bitmap.</summary>
    public SKBitmap Rasterise(int width, int height) => Rasterise(width, height, SKColors.Transparent);

    public byte[] Png(int width, int height)
    {
        using var bitmap = Rasterise(width, height);
        using var pixels = bitmap.PeekPixels();

        // Written without alpha, a picture that covers all it is drawn over tells the game so when it is read.
        using var opaque = HasNoTransparency(pixels) ? pixels.WithAlphaType(SKAlphaType.Opaque) : null;
        using var data = (opaque ?? pixels).Encode(s_png)
            ?? throw new InvalidOperationException("The picture could not be encoded.");
        return data.ToArray();
    }

    public byte[] Jpeg(int width, int height)
    {
        using var bitmap = Rasterise(width, height, SKColors.White);
        using var pixels = bitmap.PeekPixels();
        using var data = pixels.Encode(new SKJpegEncoderOptions(JpegQuality, SKJpegEncoderDownsample.Downsample444, default))
            ?? throw new InvalidOperationException("The picture could not be encoded.");
        return data.ToArray();
    }

    /// <summary>A size with the given sides; a side that is not given keeps the proportions.</summary>
    internal static Vector2 Resize(Vector2 size, float? width, float? height) =>
        new(width ?? height * size.X / size.Y ?? size.X, height ?? width * size.Y / size.X ?? size.Y);

    private static bool HasNoTransparency(SKPixmap rgba)
    {
        const uint Alpha = 0xFF000000;
        foreach (uint pixel in MemoryMarshal.Cast<byte, uint>(rgba.GetPixelSpan()))
        {
            if ((pixel & Alpha) != Alpha)
                return false;
        }

        return true;
    }

    private SKBitmap Rasterise(int width, int height, SKColor background)
    {
        using var svg = new SKSvg();
        var drawn = svg.FromSvg(m_text) ?? throw Svg.Error("The drawing cannot be drawn. Check its SVG.");
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(background);
        var scale = MathF.Min(width / Size.X, height / Size.Y);
        canvas.Translate((width - Size.X * scale) / 2, (height - Size.Y * scale) / 2);
        canvas.Scale(scale);
        canvas.DrawPicture(drawn);
        return bitmap;
    }
}
