namespace Rezirov.Game.UI;

/// <summary>A quarter of the screen.</summary>
public enum SreenArea
{
    None,
    LeftTop,
    LeftBottom,
    RightTop,
    RightBottom,
}
