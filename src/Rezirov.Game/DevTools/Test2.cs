namespace Rezirov.Game.DevTools;

/// <summary>
/// For watching the life cycle by hand on a test scene: it asks to go at once, and marks in the log each frame it still lives
/// and its end, which shows that a destroy waits for the frame's end. No code of the game makes one.
/// </summary>
public sealed class Test2 : Component
{
    private const string Mark = "*****";

    public void Refresh(object[] data)
    {
    }

    protected override void OnStart()
    {
        Node.Destroy();
        Debuger.Log(Mark);
    }

    protected override void OnUpdate() => Debuger.Log(Mark);

    protected override void OnDestroy() => Debuger.Log(Mark);
}
