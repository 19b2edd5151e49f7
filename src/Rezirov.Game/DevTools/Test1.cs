namespace Rezirov.Game.DevTools;

/// <summary>A probe that logs how many values its template gave it.</summary>
public sealed class Test1 : Component
{
    public List<TestEnum> testList = [];

    protected override void OnStart() => Debuger.Log(testList.Count);
}
