using SkiaSharp;

namespace Rezirov.Engine.Canvas;

/// <summary>Draws a sprite over its object's rectangle, tinted by its colour; without a sprite, the colour alone.</summary>
public class Image : Graphic
{
    private SKImage? m_notedPixels;

    public Sprite? Sprite
    {
        get;
        set => field = Changing(field, value);
    }

    /// <summary>Shown in place of <see cref="Sprite"/> while it is set.</summary>
    public Sprite? OverrideSprite
    {
        get;
        set => field = Changing(field, value);
    }

    /// <summary>The borders of the sprite that keep their size while its middle stretches.</summary>
    public Insets Slice
    {
        get;
        set => field = Changing(field, value);
    }

    /// <summary>Fits the sprite into the rectangle instead of stretching it.</summary>
    public bool PreserveAspect
    {
        get;
        set => field = Changing(field, value);
    }

    /// <summary>Repeats the sprite at its native size instead of stretching it.</summary>
    public bool Tiled
    {
        get;
        set => field = Changing(field, value);
    }

    /// <summary>Draws this image, and no other, without its colours.</summary>
    public bool Greyscale
    {
        get;
        set => field = Changing(field, value);
    }

    /// <summary>Rounds the corners of an image that has no sprite.</summary>
    public float CornerRadius
    {
        get;
        set => field = Changing(field, value);
    }

    public FillMethod Fill
    {
        get;
        set => field = Changing(field, value);
    }

    /// <summary>Where a radial fill starts, in degrees clockwise from the top.</summary>
    public float FillStartAngle
    {
        get;
        set => field = Changing(field, value);
    }

    public float FillAmount
    {
        get;
        set => field = Changing(field, Math.Clamp(value, 0, 1));
    } = 1;

    public Sprite? ShownSprite => OverrideSprite ?? Sprite;

    /// <summary>Gives the object the size of the sprite that is shown.</summary>
    public void SetNativeSize()
    {
        if (ShownSprite is not { } sprite)
            return;

        Node.AnchorMax = Node.AnchorMin;
        Node.SizeDelta = sprite.Size;
    }

    /// <summary>A plain colour, or a picture without transparency, stretched over the rectangle.</summary>
    protected internal override bool IsOpaque =>
        Color.A >= 1 && Slice == default && !Tiled && !PreserveAspect && (Fill == FillMethod.None || FillAmount >= 1)
        && (ShownSprite is { } sprite ? sprite.DecodedPixels?.AlphaType == SKAlphaType.Opaque : CornerRadius == 0);

    /// <summary>A sprite's pixels come anew when they are first decoded, and after memory was trimmed.</summary>
    protected override void NoteChanges()
    {
        var pixels = ShownSprite?.DecodedPixels;
        if (pixels != m_notedPixels)
            Changed();
        m_notedPixels = pixels;
    }

    protected internal override void Draw(DrawContext context)
    {
        var area = PreserveAspect && ShownSprite is { } fitted
            ? context.Bounds.AspectFit(new SKSize(fitted.Size.X, fitted.Size.Y))
            : context.Bounds;
        if (Fill == FillMethod.None || FillAmount >= 1)
        {
            DrawWhole(context, area);
        }
        else if (FillAmount > 0)
        {
            context.Canvas.Save();
            ClipToFill(context.Canvas, area);
            DrawWhole(context, area);
            context.Canvas.Restore();
        }
    }

    private void DrawWhole(DrawContext context, SKRect area)
    {
        if (ShownSprite is not { } sprite)
            context.Canvas.DrawRoundRect(area, CornerRadius, CornerRadius, context.FillPaint(Color));
        else if (Slice != default)
            context.DrawSliced(sprite, area, Slice, Color, Greyscale);
        else if (Tiled)
            DrawTiles(context, sprite, area);
        else
            context.DrawSprite(sprite, area, Color, Greyscale);
    }

    private void DrawTiles(DrawContext context, Sprite sprite, SKRect area)
    {
        context.Canvas.Save();
        context.Canvas.ClipRect(area);
        for (float y = area.Top; y < area.Bottom; y += sprite.Size.Y)
        {
            for (float x = area.Left; x < area.Right; x += sprite.Size.X)
                context.DrawSprite(sprite, SKRect.Create(x, y, sprite.Size.X, sprite.Size.Y), Color, Greyscale);
        }

        context.Canvas.Restore();
    }

    private void ClipToFill(SKCanvas canvas, SKRect area)
    {
        if (Fill is FillMethod.Clockwise or FillMethod.Anticlockwise)
        {
            ClipToSector(canvas, area);
            return;
        }

        float width = area.Width * FillAmount, height = area.Height * FillAmount;
        canvas.ClipRect(Fill switch
        {
            FillMethod.FromLeft => area with { Right = area.Left + width },
            FillMethod.FromRight => area with { Left = area.Right - width },
            FillMethod.FromTop => area with { Bottom = area.Top + height },
            _ => area with { Top = area.Bottom - height },
        });
    }

    private void ClipToSector(SKCanvas canvas, SKRect area)
    {
        var circle = SKRect.Inflate(area, area.Width, area.Height);
        using var sector = new SKPathBuilder();
        sector.MoveTo(area.MidX, area.MidY);
        sector.ArcTo(circle, FillStartAngle - 90, FillAmount * (Fill == FillMethod.Clockwise ? 360 : -360), forceMoveTo: false);
        using var path = sector.Detach();
        canvas.ClipPath(path, antialias: true);
    }
}
