namespace Rezirov.Game.Social;

/// <summary>
/// A decoration of the neighbour map that rises and sinks back for ever, each by its own height and pace so that they never
/// beat together. The visit window has a twin that may sink first.
/// </summary>
public sealed class UINeighborStar : Component
{
    private const int LeastRise = 20;
    private const int MostRise = 40;
    private const int LeastSeconds = 4;
    private const int MostSeconds = 7;

    /// <summary>The object it moves; by default its own.</summary>
    public Node? rect;

    protected override void OnStart()
    {
        var target = rect ?? Node;
        int rise = Dice.Range(LeastRise, MostRise + 1);
        int seconds = Dice.Range(LeastSeconds, MostSeconds + 1);
        float to = target.AnchoredPosition.Y + rise;
        this.WaitOneFrame(() => target.TweenAnchoredY(to, seconds).Loops(Tween.Forever, LoopKind.Yoyo));
    }
}
