using System.Globalization;
using SkiaSharp;

namespace Rezirov.Engine.Assets;

/// <summary>
/// A sprite's silhouette laid down in one colour at a few offsets, made once into a picture of its own. Drawing the copies
/// one by one, each through a colour filter, costs several times the sprite's own draw in software.
/// </summary>
internal sealed class ShadowCopies : IDisposable
{
    private static readonly SKSamplingOptions s_linear = new(SKFilterMode.Linear);

    private readonly Dictionary<string, Shadow> m_copies = [];

    public int Count => m_copies.Count;

    /// <summary>
    /// The shadow of <paramref name="source"/>, the sprite's pixels or one of their copies, with the offsets in its pixels (y
    /// down). The picture has a margin of blank pixels on every side for the offsets to reach into.
    /// </summary>
    public Shadow For(SKImage source, ReadOnlySpan<Vector2> offsets, SKColor color)
    {
        string key = KeyOf(source, offsets, color);
        if (!m_copies.TryGetValue(key, out var shadow))
            m_copies[key] = shadow = Made(source, offsets, color);
        return shadow;
    }

    public void Dispose()
    {
        foreach (var copy in m_copies.Values)
            copy.Image.Dispose();
        m_copies.Clear();
    }

    /// <summary>Offsets a tenth of a pixel apart look the same.</summary>
    private static string KeyOf(SKImage source, ReadOnlySpan<Vector2> offsets, SKColor color)
    {
        var key = new System.Text.StringBuilder().Append(CultureInfo.InvariantCulture, $"{source.Width} {(uint)color}");
        foreach (var offset in offsets)
            key.Append(CultureInfo.InvariantCulture, $" {MathF.Round(offset.X, 1)},{MathF.Round(offset.Y, 1)}");
        return key.ToString();
    }

    /// <summary>Each copy goes over the last as it would on the screen, so that where two overlap they darken alike.</summary>
    private static Shadow Made(SKImage source, ReadOnlySpan<Vector2> offsets, SKColor color)
    {
        int margin = 1;
        foreach (var offset in offsets)
            margin = Math.Max(margin, (int)MathF.Ceiling(Math.Max(Math.Abs(offset.X), Math.Abs(offset.Y))) + 1);

        var info = new SKImageInfo(source.Width + (2 * margin), source.Height + (2 * margin), SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        using (var filter = SKColorFilter.CreateBlendMode(color.WithAlpha(255), SKBlendMode.SrcIn))
        using (var paint = new SKPaint { ColorFilter = filter, Color = SKColors.White.WithAlpha(color.Alpha) })
        {
            canvas.Clear(SKColors.Transparent);
            foreach (var offset in offsets)
                canvas.DrawImage(source, margin + offset.X, margin + offset.Y, s_linear, paint);
        }

        return new Shadow(FrozenImage.Of(bitmap), margin);
    }

    /// <param name="Margin">The blank pixels on each side of the sprite's own.</param>
    internal readonly record struct Shadow(SKImage Image, int Margin);
}
