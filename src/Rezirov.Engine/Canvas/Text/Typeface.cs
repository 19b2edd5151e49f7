using System.Collections.Concurrent;
using SkiaSharp;

namespace Rezirov.Engine.Canvas;

/// <summary>One font file, opened when it is first asked for a glyph. Safe on any thread.</summary>
internal sealed class Typeface(string path)
{
    private const float MeasuringSize = 100;

    private readonly Lazy<SKTypeface> m_face = new(() => SKTypeface.FromFile(path) ?? SKTypeface.Default);
    private readonly ConcurrentDictionary<int, Glyph?> m_glyphs = new();

    /// <summary>Null when this font has no picture of the character.</summary>
    public Glyph? Find(int codePoint) => m_glyphs.GetOrAdd(codePoint, static (key, self) => self.Measure(key), this);

    /// <summary>Unhinted, so that text keeps its shape while it moves and scales.</summary>
    public SKFont CreateFont(float size) =>
        new(m_face.Value, size) { Hinting = SKFontHinting.None, Subpixel = true, LinearMetrics = true, BaselineSnap = false };

    private Glyph? Measure(int codePoint)
    {
        using var font = CreateFont(MeasuringSize);
        ushort id = font.GetGlyph(codePoint);
        return id == 0 ? null : new Glyph(this, id, font.MeasureText([id]) / MeasuringSize);
    }
}
