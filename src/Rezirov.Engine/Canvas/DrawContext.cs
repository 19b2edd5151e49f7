using SkiaSharp;

namespace Rezirov.Engine.Canvas;

/// <summary>
/// What a <see cref="Graphic"/> draws with. The canvas is set to the object's own space in canvas units, with the origin
/// at the pivot, but with y down, as Skia has it. The paints are shared and carry the alpha of the groups above.
/// </summary>
public sealed class DrawContext : IDisposable
{
    /// <summary>Below this many pixels to a sprite's pixel, plain filtering starts to shimmer.</summary>
    private const float MipmapBelowScale = 0.45f;

    /// <summary>Below this many pixels a picture costs too little to keep a copy at its drawn size.</summary>
    private const int SmallestFittedPicture = 256 * 256;

    private static readonly SKSamplingOptions s_nearest = new(SKFilterMode.Nearest);
    private static readonly SKSamplingOptions s_linear = new(SKFilterMode.Linear);
    private static readonly SKSamplingOptions s_mipmapped = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    private readonly SKPaint m_fill = new() { IsAntialias = true };
    private readonly SKPaint m_sprite = new();
    private readonly TintCache m_tints = new();
    private SKCanvas? m_canvas;
    private PicturesToDecode? m_gathered;
    private SKColorFilter? m_spriteFilter;
    private Matrix3x2 m_matrix;

    public SKCanvas Canvas
    {
        get => m_canvas ?? throw new InvalidOperationException("Nothing is being drawn.");
        internal set => m_canvas = value;
    }

    /// <summary>Whether pictures are gathered rather than drawn.</summary>
    internal bool IsGathering => m_gathered is not null;

    /// <summary>The pixels of the canvas that show the stage, whatever the clip.</summary>
    internal SKRectI Sight { get; set; }

    /// <summary>The object's rectangle.</summary>
    public SKRect Bounds { get; private set; }

    /// <summary>The product of the alphas of the groups above.</summary>
    public float Alpha { get; private set; }

    /// <summary>Window pixels to one unit of the object's space.</summary>
    public float PixelScale { get; private set; }

    /// <summary>An antialiased paint of that colour. It is the same paint every time: change nothing else on it.</summary>
    public SKPaint FillPaint(Color color)
    {
        m_fill.Color = color.WithAlpha(Math.Min(color.A, 1) * Alpha).ToSkia();
        return m_fill;
    }

    public void DrawSprite(Sprite sprite, SKRect area, Color tint, bool greyscale = false)
    {
        float drawnWidth = PixelScale * Math.Abs(area.Width);
        if (Gathers(sprite) || WholeEnough(sprite, drawnWidth) is not { } pixels)
            return;

        bool isShrunk = drawnWidth < MipmapBelowScale * pixels.Width;
        if (Canvas.Context is not null)
        {
            Canvas.DrawImage(pixels, area, isShrunk ? s_mipmapped : s_linear, SpritePaint(tint, greyscale));
            return;
        }

        var reduced = sprite.Reduced;
        if (greyscale && tint.WithAlpha(1).ToSkia() == SKColors.White)
            (pixels, reduced, greyscale) = (sprite.Grey.Of(pixels), sprite.Grey.Reduced, false);

        var paint = SpritePaint(tint, greyscale);
        if (isShrunk)
            DrawShrunk(reduced.For(pixels, drawnWidth, MipmapBelowScale), reduced, area, paint);
        else if (OnWholePixels(area) is { } onScreen)
            DrawFitted(pixels, reduced, onScreen, paint);
        else if (sprite.Ink is { } ink)
            DrawInkOnly(pixels, ink, area, paint);
        else
            Canvas.DrawImage(pixels, area, s_linear, paint);
    }

    /// <summary>
    /// Draws a figure's cutout as <see cref="DrawSprite"/> would. A figure is drawn at a fraction of its pictures' size: in
    /// software, a cutout drawn only from a smaller copy lets its own pixels go, and they are decoded again if it is drawn
    /// larger.
    /// </summary>
    public void DrawCutout(Sprite sprite, SKRect area, Color tint)
    {
        if (Gathers(sprite))
            return;

        float drawnWidth = PixelScale * Math.Abs(area.Width);
        if (Canvas.Context is null && sprite.SmallCopyFor(drawnWidth, MipmapBelowScale) is { } copy)
            DrawShrunk(copy, sprite.Reduced, area, SpritePaint(tint, false));
        else
            DrawSprite(sprite, area, tint);
    }

    /// <summary>
    /// Draws the sprite's silhouette in one colour at each of the offsets, given in the units of <paramref name="area"/> with
    /// y down, as one picture that is made once.
    /// </summary>
    public void DrawShadow(Sprite sprite, SKRect area, ReadOnlySpan<Vector2> offsets, Color color)
    {
        float drawnWidth = PixelScale * Math.Abs(area.Width);
        if (area.Width == 0 || area.Height == 0 || Gathers(sprite) || WholeEnough(sprite, drawnWidth) is not { } pixels)
            return;

        bool isShrunk = drawnWidth < MipmapBelowScale * pixels.Width;
        bool isSoftware = Canvas.Context is null;
        var source = isShrunk && isSoftware ? sprite.Reduced.For(pixels, drawnWidth, MipmapBelowScale) : pixels;

        var pixelsPerUnit = new Vector2(source.Width / area.Width, source.Height / area.Height);
        Span<Vector2> inPixels = stackalloc Vector2[offsets.Length];
        for (int i = 0; i < offsets.Length; i++)
            inPixels[i] = offsets[i] * pixelsPerUnit;

        var shadow = sprite.Shadows.For(source, inPixels, color.WithAlpha(Math.Min(color.A, 1)).ToSkia());
        var drawn = SKRect.Inflate(area, shadow.Margin / pixelsPerUnit.X, shadow.Margin / pixelsPerUnit.Y);
        Canvas.DrawImage(shadow.Image, drawn, isShrunk && !isSoftware ? s_mipmapped : s_linear, SpritePaint(Color.White, false));
    }

    public void DrawSliced(Sprite sprite, SKRect area, Insets borders, Color tint, bool greyscale = false)
    {
        // The borders are in the picture's own pixels.
        if (Gathers(sprite) || WholeEnough(sprite, float.PositiveInfinity) is not { } pixels)
            return;

        var middle = new SKRectI(
            (int)borders.Left, (int)borders.Top, pixels.Width - (int)borders.Right, pixels.Height - (int)borders.Bottom);
        if (middle.Width > 0 && middle.Height > 0)
            Canvas.DrawImageNinePatch(pixels, middle, area, SKFilterMode.Linear, SpritePaint(tint, greyscale));
        else
            DrawSprite(sprite, area, tint, greyscale);
    }

    /// <summary>Goes on in a space inside the object's own, such as a bone's or a particle's, also with y down.</summary>
    public void SetInnerTransform(in Matrix3x2 inner) => Apply(inner * m_matrix);

    public void Dispose()
    {
        m_fill.Dispose();
        m_sprite.Dispose();
        m_tints.Dispose();
    }

    /// <summary>
    /// While <paramref name="into"/> is set, pictures are not drawn: those whose pixels are still in their files are gathered
    /// there, and the others are noted as drawn, so that a screen change can let go of the rest before these are decoded.
    /// </summary>
    internal void Gather(PicturesToDecode? into) => m_gathered = into;

    /// <summary>
    /// Gathers what follows in a layer that fades as one, if it is translucent at all. When this returns true, restore the
    /// canvas to finish.
    /// </summary>
    internal bool BeginFade(SKRect area, float alpha)
    {
        if (Math.Min(alpha, 1) * Alpha >= 1)
            return false;

        Canvas.SaveLayer(area, FillPaint(Color.White.WithAlpha(alpha)));
        Alpha = 1;
        return true;
    }

    internal void Enter(in Matrix3x2 toPixels, in Rect rect, float alpha)
    {
        m_matrix = toPixels with { M21 = -toPixels.M21, M22 = -toPixels.M22 };
        Apply(m_matrix);
        Bounds = new SKRect(rect.Min.X, -rect.Max.Y, rect.Max.X, -rect.Min.Y);
        Alpha = alpha;
    }

    /// <summary>
    /// The whole pixels where a large picture lands, if it lands upright, as a backdrop or a scrolling page does: copying a copy
    /// resampled once to that size costs several times less than resampling the picture at every frame. A large picture
    /// snaps to whole pixels; the half pixel it may move by does not show on it, as it would on a small one.
    /// </summary>
    private SKRectI? OnWholePixels(SKRect area)
    {
        if (PixelScale * PixelScale * Math.Abs(area.Width * area.Height) < SmallestFittedPicture)
            return null;

        var matrix = Canvas.TotalMatrix;
        if (matrix.SkewX != 0 || matrix.SkewY != 0 || matrix.ScaleX <= 0 || matrix.ScaleY <= 0 || matrix.Persp2 != 1)
            return null;

        var onScreen = matrix.MapRect(area);
        return SKRectI.Create(
            (int)MathF.Round(onScreen.Left), (int)MathF.Round(onScreen.Top),
            (int)MathF.Round(onScreen.Width), (int)MathF.Round(onScreen.Height));
    }

    /// <summary>
    /// The sprite's pixels, decoded anew at its own size when they were decoded smaller than it is drawn
    /// <paramref name="drawnWidth"/> pixels wide.
    /// </summary>
    private static SKImage? WholeEnough(Sprite sprite, float drawnWidth) => sprite.PixelsFor(drawnWidth);

    private bool Gathers(Sprite sprite)
    {
        if (m_gathered is null)
            return false;

        if (sprite.AwaitsPixels)
            m_gathered.Add(sprite);
        else
            sprite.NoteDrawn();
        return true;
    }

    /// <summary>
    /// Draws a large upright picture on whole pixels: as it is if it has that size, or else from a copy at that size, or
    /// resampled where that copy is still to be made.
    /// </summary>
    private void DrawFitted(SKImage source, ReducedCopies reduced, SKRectI onScreen, SKPaint paint)
    {
        Canvas.Save();
        Canvas.ResetMatrix();
        if (source.Width == onScreen.Width && source.Height == onScreen.Height)
            Canvas.DrawImage(source, onScreen.Left, onScreen.Top, s_nearest, paint);
        else if (!reduced.DrawFitted(Canvas, source, onScreen, Sight, paint, Stage.Current.Assets.DrawCount))
            Canvas.DrawImage(source, onScreen, s_linear, paint);
        Canvas.Restore();
    }

    /// <summary>In software, draws a copy of a picture drawn smaller than it is.</summary>
    private void DrawShrunk(SKImage copy, ReducedCopies reduced, SKRect area, SKPaint paint)
    {
        if (OnWholePixels(area) is { } onScreen)
            DrawFitted(copy, reduced, onScreen, paint);
        else
            Canvas.DrawImage(copy, area, s_linear, paint);
    }

    /// <summary>Pays off in software only: a graphics card fills blank pixels faster than it clips to a path.</summary>
    private void DrawInkOnly(SKImage pixels, SKPath ink, SKRect area, SKPaint paint)
    {
        Canvas.Save();
        Canvas.Translate(area.Left, area.Top);
        Canvas.Scale(area.Width / pixels.Width, area.Height / pixels.Height);
        Canvas.ClipPath(ink);
        Canvas.DrawImage(pixels, 0, 0, s_linear, paint);
        Canvas.Restore();
    }

    private void Apply(in Matrix3x2 m)
    {
        Canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
        PixelScale = MathF.Sqrt(Math.Max((m.M11 * m.M11) + (m.M12 * m.M12), (m.M21 * m.M21) + (m.M22 * m.M22)));
    }

    private SKPaint SpritePaint(Color tint, bool greyscale)
    {
        var filter = m_tints.For(tint.WithAlpha(1).ToSkia(), greyscale);
        if (filter != m_spriteFilter)
            m_sprite.ColorFilter = m_spriteFilter = filter;
        m_sprite.Color = Color.White.WithAlpha(Math.Min(tint.A, 1) * Alpha).ToSkia();
        return m_sprite;
    }
}
