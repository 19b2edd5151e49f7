namespace Rezirov.Game.Core;

/// <summary>Where in a room a piece of furniture goes.</summary>
public enum FurnitureType
{
    None = 0,
    Ceiling = 1,
    Wall = 2,
    FloorUp = 3,
    FloorMiddle = 4,
    FloorPaper = 5,
    WallPaper = 6,
}
