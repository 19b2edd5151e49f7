namespace Rezirov.Engine.Widgets;

/// <summary>What happens when a scroll view's content reaches its end.</summary>
public enum ScrollMovement
{
    Elastic,
    Clamped,
    Unrestricted,
}
