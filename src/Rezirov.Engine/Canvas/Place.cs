namespace Rezirov.Engine.Canvas;

/// <summary>Where an object lands: its rectangle, the way from its space to pixels, and the pixels that can show.</summary>
internal readonly record struct Place(Rect Rect, Matrix3x2 ToPixels, float Alpha, Rect Clip)
{
    public Rect PixelBounds => Rect.Transformed(ToPixels);

    public bool IsInSight => PixelBounds.Overlaps(Clip);
}
