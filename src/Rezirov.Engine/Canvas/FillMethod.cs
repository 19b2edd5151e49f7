namespace Rezirov.Engine.Canvas;

/// <summary>Where a partly filled image starts, and which way it grows.</summary>
public enum FillMethod
{
    None,
    FromLeft,
    FromRight,
    FromBottom,
    FromTop,
    Clockwise,
    Anticlockwise,
}
