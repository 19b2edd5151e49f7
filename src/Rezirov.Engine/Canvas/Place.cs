using SkiaSharp;

namespace Rezirov.Engine.Canvas;

/// <summary>Where an object lands: its rectangle, the way from its space to pixels, and the pixels that can show.</summary>
internal readonly record struct Place(Rect Rect, Matrix3x2 ToPixels, float Alpha, Rect Clip)
{
    public Rect PixelBounds => Rect.Transformed(ToPixels);

    /// <summary>Antialiasing and whole-pixel snapping reach this far past what a graphic says it draws.</summary>
    private const int BleedPixels = 2;

    public bool IsInSight => PixelBounds.Overlaps(Clip);

    /// <summary>
    /// The whole pixels that drawing in an area of the object's own space can touch, within the clip; null for anywhere.
    /// </summary>
    public SKRectI PixelsOf(Rect? area)
    {
        var inPixels = area is { } known ? known.Transformed(ToPixels) : Clip;
        var bled = new Rect(inPixels.Min - new Vector2(BleedPixels), inPixels.Size + new Vector2(2 * BleedPixels));
        var bounds = WholePixels(bled.Intersect(Clip));
        return bounds.Width > 0 && bounds.Height > 0 ? bounds : SKRectI.Empty;
    }

    public static SKRectI WholePixels(in Rect rect) =>
        new((int)MathF.Floor(rect.Min.X), (int)MathF.Floor(rect.Min.Y),
            (int)MathF.Ceiling(rect.Max.X), (int)MathF.Ceiling(rect.Max.Y));
}
