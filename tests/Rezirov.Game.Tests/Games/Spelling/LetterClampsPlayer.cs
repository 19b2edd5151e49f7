/*
 * Plays the letter clamp game by dragging a reachable gear onto the open clamp's letter; right and
 * wrong moves share one search, and neither does anything while no clamp is open.
 */
namespace Rezirov.Game.Tests.Games;

[Plays(typeof(LetterClampGame))]
internal sealed class LetterClampsPlayer(Playthrough game) : GamePlayer(game)
{
    /// <summary>Only the factory has a guide hand. On the river, the open clamps are all the hint there is.</summary>
    public override bool IsGuideShown => Level is UIConveyor ? base.IsGuideShown : Window.OpenClamp is not null;

    public override int WrongAnswersPerMistake => 0;

    private LetterClampGame Window => (LetterClampGame)Level;

    public override void MakeRightMove() => TryBringGear(right: true);

    public override bool TryWrongMove() => TryBringGear(right: false);

    private bool TryBringGear(bool right)
    {
        if (Window.OpenClamp is not { } clamp)
            return false;

        // Equality groups from the left, so with right false this finds a gear whose letter
        // differs from the clamp's.
        var gear = Window.Node.GetAllInChildren<LetterGear>()
            .Find(gear => gear.Letter == clamp.Letter.Text == right && Game.ReachablePoint(gear.Node) is not null);
        if (gear is null)
            return false;

        Game.Drag(gear.Node, clamp.Letter.Node);
        return true;
    }
}
