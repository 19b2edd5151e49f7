namespace Rezirov.Engine.Scene;

/// <summary>A distance for each side of a rectangle. Templates write one number, two (sides, ends) or all four.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public Insets(float all) : this(all, all, all, all)
    {
    }
}
