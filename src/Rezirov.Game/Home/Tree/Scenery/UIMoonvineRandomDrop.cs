namespace Rezirov.Game.Home;

/// <summary>Lets a dewdrop fall now and then, from anywhere along its own width.</summary>
public sealed class UIMoonvineRandomDrop : Component
{
    private const string DropTemplate = "UIMoonvineRandomDropItem1";
    private const float DropSeconds = 4;

    public void SpawnDropItem() =>
        UIBaseInit.CreateUIItem(DropTemplate, Node)?.AnchoredPosition = new Vector2(Dice.Range(0, Node.Size.X), 0);

    protected override void OnStart() => StartRoutine(Drip());

    private IEnumerator<Wait> Drip()
    {
        while (true)
        {
            SpawnDropItem();
            yield return Wait.Seconds(DropSeconds);
        }
    }
}
