namespace Rezirov.Engine.Canvas;

/// <summary>Fades an object with everything under it, or makes all of it let touches through.</summary>
public sealed class Group : Component
{
    public float Alpha { get; set; } = 1;

    public bool TakesInput { get; set; } = true;
}
