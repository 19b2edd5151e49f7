namespace Rezirov.Game.DevTools;

/// <summary>
/// For trying by hand whether a template fills a list of enum values: put it on an object of a test scene, and it logs how many
/// it was given. No code of the game makes one.
/// </summary>
public sealed class Test1 : Component
{
    public List<TestEnum> testList = [];

    protected override void OnStart() => Debuger.Log(testList.Count);
}
