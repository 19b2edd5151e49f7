namespace Rezirov.Game.Tests.Games.Action;

[Plays(typeof(UIPolarExplore))]
internal sealed class PolarExplorePlayer(Playthrough game) : GamePlayer(game)
{
    private UIPolarExplore Window => (UIPolarExplore)Level;

    /// <summary>The game shows no hand; the octopus that marks the next stop says the pictures wait for a tap.</summary>
    public override bool IsGuideShown => Game.IsShown("Octopus");

    public override void MakeRightMove() => TryTap(right: true);

    public override bool TryWrongMove() => TryTap(right: false);

    private bool TryTap(bool right)
    {
        if (Level.HasAllStars || !Window.click || !Game.IsShown("Octopus"))
            return false;

        int index = right ? Window.CurrentIndex - 1 : Enumerable.Range(0, 3).First(i => i != Window.CurrentIndex - 1);
        Game.Tap(Window.SelectImageList[index].Node);
        return true;
    }
}
