namespace Rezirov.Engine.Physics;

/// <summary>The ways in which physics may not move a body. Code and tweens still can.</summary>
[Flags]
public enum Constraints
{
    None = 0,
    FreezeX = 1,
    FreezeY = 2,
    FreezeRotation = 4,
    FreezePosition = FreezeX | FreezeY,
    FreezeAll = FreezePosition | FreezeRotation,
}
