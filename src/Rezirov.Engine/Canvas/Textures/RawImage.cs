using SkiaSharp;

namespace Rezirov.Engine.Canvas;

/// <summary>Draws a <see cref="Canvas.Texture"/> over its object's rectangle, and nothing while it has none.</summary>
public sealed class RawImage : Graphic
{
    private SKImage? m_notedImage;

    public Texture? Texture
    {
        get;
        set => field = Changing(field, value);
    }

    /// <summary>
    /// The part that shows, in shares of the texture from its bottom left corner. A negative size turns it over.
    /// </summary>
    public Rect UvRect
    {
        get;
        set => field = Changing(field, value);
    } = new(0, 0, 1, 1);

    /// <summary>A texture's picture is made anew whenever its pixels change, as with each frame of a camera.</summary>
    protected override void NoteChanges()
    {
        var image = Texture?.Image;
        if (image != m_notedImage)
            Changed();
        m_notedImage = image;
    }

    protected internal override void Draw(DrawContext context)
    {
        if (Texture?.Image is not { } image)
            return;

        var part = new SKRect(
            UvRect.Min.X * image.Width, (1 - UvRect.Max.Y) * image.Height,
            UvRect.Max.X * image.Width, (1 - UvRect.Min.Y) * image.Height);
        context.Canvas.Scale(Math.Sign(UvRect.Width), Math.Sign(UvRect.Height), context.Bounds.MidX, context.Bounds.MidY);
        context.Canvas.DrawImage(
            image, part.Standardized, context.Bounds, new SKSamplingOptions(SKFilterMode.Linear), context.FillPaint(Color));
    }
}
