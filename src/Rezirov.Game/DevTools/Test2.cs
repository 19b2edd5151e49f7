namespace Rezirov.Game.DevTools;

/// <summary>A probe of the life cycle: it asks to go at once, and marks each frame it lives and its end in the log.</summary>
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
