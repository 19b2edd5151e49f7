namespace Rezirov.Game.DevTools;

/// <summary>
/// Marks the object of a test scene whose frame size the developer sets by hand, so that it can be found in the tree; it does
/// nothing itself, and no code of the game makes one.
/// </summary>
public sealed class TestSetFrameSize : Component
{
}
