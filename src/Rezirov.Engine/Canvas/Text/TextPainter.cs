/*
 * Turns a layout's placed characters into text blobs and redraws those until the layout's version
 * or the visible count changes. Update must run before the draw methods, which only walk the list
 * it leaves. Colour and position are applied at drawing, so changing the label's own colour
 * rebuilds no blobs. The blobs and the outline paint are held until Dispose.
 */
using SkiaSharp;

namespace Rezirov.Engine.Canvas;

/// <summary>Keeps placed text in the form that Skia draws fastest: one blob for each stretch of one colour.</summary>
internal sealed class TextPainter : IDisposable
{
    private readonly List<(SKTextBlob Blob, Color? Color)> m_stretches = [];
    private (int Version, int Count) m_built;
    private SKPaint? m_outline;

    public void Update(TextLayout layout, int count)
    {
        if (m_built == (layout.Version, count))
            return;

        m_built = (layout.Version, count);
        DropBlobs();
        using var builder = new SKTextBlobBuilder();
        var characters = layout.Characters;
        for (int start = 0, end; start < count; start = end)
        {
            var (typeface, color) = (characters[start].Glyph?.Typeface, characters[start].Color);
            end = start + 1;
            // A run ends where typeface or colour changes, a blob only where colour does: red
            // Latin followed by red Chinese gives two runs in one blob.
            while (end < count && characters[end].Glyph?.Typeface == typeface && characters[end].Color == color)
                end++;

            if (typeface is not null)
                AddRun(builder, layout, typeface, start, end);
            // Build empties the builder for the next stretch, and gives null when no character of
            // this one had a glyph.
            if ((end == count || characters[end].Color != color) && builder.Build() is { } blob)
                m_stretches.Add((blob, color));
        }
    }

    public void DrawOutline(DrawContext context, Color color, float width)
    {
        m_outline ??= new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeJoin = SKStrokeJoin.Round };
        // A stroke is centred on the contour, so reaching 3 units outside takes a stroke of 6.
        m_outline.StrokeWidth = 2 * width;
        foreach (var (blob, own) in m_stretches)
        {
            m_outline.Color = color.WithAlpha(color.A * (own?.A ?? 1) * context.Alpha).ToSkia();
            context.Canvas.DrawText(blob, context.Bounds.Left, context.Bounds.Top, m_outline);
        }
    }

    /// <summary>A tag replaces the colour, but fades with its alpha.</summary>
    public void DrawFill(DrawContext context, Color color)
    {
        foreach (var (blob, own) in m_stretches)
        {
            var paint = context.FillPaint(own is { } tagged ? tagged.WithAlpha(tagged.A * color.A) : color);
            context.Canvas.DrawText(blob, context.Bounds.Left, context.Bounds.Top, paint);
        }
    }

    public void Dispose()
    {
        DropBlobs();
        m_outline?.Dispose();
    }

    private static void AddRun(SKTextBlobBuilder builder, TextLayout layout, Typeface typeface, int start, int end)
    {
        using var font = typeface.CreateFont(layout.FontSize);
        var run = builder.AllocateRawPositionedRun(font, end - start);
        for (int i = start; i < end; i++)
        {
            run.Glyphs[i - start] = layout.Characters[i].Glyph?.Id ?? 0;
            // Origins count from the box's top left corner, which the draw methods add as the
            // bounds' left and top.
            run.Positions[i - start] = new SKPoint(layout.Origins[i].X, layout.Origins[i].Y);
        }
    }

    private void DropBlobs()
    {
        foreach (var (blob, _) in m_stretches)
            blob.Dispose();
        m_stretches.Clear();
    }
}
