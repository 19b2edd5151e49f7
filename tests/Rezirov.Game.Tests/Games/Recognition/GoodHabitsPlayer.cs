/*
 * Plays a turn by dragging a reachable piece onto the target of the open habit. A move reports
 * false, and drags nothing, while no fitting piece or target is there.
 */
namespace Rezirov.Game.Tests.Games;

[Plays(typeof(UIGoodHabits))]
internal sealed class GoodHabitsPlayer(Playthrough game) : GamePlayer(game)
{
    public override void MakeRightMove() => TryDrop(right: true);

    public override bool TryWrongMove() => TryDrop(right: false);

    private bool TryDrop(bool right)
    {
        var window = (UIGoodHabits)Level;
        string? habit = window.OpenHabit;
        // The name test is compared with the flag, so false picks a reachable piece that belongs
        // to another habit.
        var piece = window.Node.GetAllInChildren<UIGoodHabitsCtrl>()
            .Find(piece => piece.Name == $"Image_{habit}" == right && Game.ReachablePoint(piece.Node) is not null);
        if (piece is null || window.TargetOf(habit) is not { } target)
            return false;

        Game.Drag(piece.Node, target);
        Game.Run(0.7f);
        if (right)
            Game.Shot($"UIGoodHabits-{habit?.Split(' ')[^1]}");
        return true;
    }
}
