namespace Rezirov.Game.DevTools;

/// <summary>Marks an object whose frame size a test scene adjusts by hand; it does nothing itself.</summary>
public sealed class TestSetFrameSize : Component
{
}
