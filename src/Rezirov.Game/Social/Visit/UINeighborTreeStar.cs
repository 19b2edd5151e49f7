namespace Rezirov.Game.Social;

/// <summary>Lets a decoration of a neighbour's tree bob up or down and back, each at its own height and pace.</summary>
public sealed class UINeighborTreeStar : Component
{
    private const int LeastRise = 20;
    private const int MostRise = 40;
    private const int ShortestSeconds = 4;
    private const int LongestSeconds = 7;

    protected override void OnStart()
    {
        int rise = Dice.Range(LeastRise, MostRise + 1);
        bool down = Dice.Range(0, 2) == 1;
        int seconds = Dice.Range(ShortestSeconds, LongestSeconds + 1);
        float startY = Node.AnchoredPosition.Y;
        this.WaitOneFrame(() => Node.TweenAnchoredY(startY + (down ? -rise : rise), seconds).Loops(Tween.Forever, LoopKind.Yoyo));
    }
}
