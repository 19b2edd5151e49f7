/*
 * Plays a turn by dragging a picture to the window's trigger once the word is shown, then takes a
 * shot of the result. The right picture is the one named after the current word's id.
 */
namespace Rezirov.Game.Tests.Games;

[Plays(typeof(UILaboratory))]
internal sealed class LaboratoryPlayer(Playthrough game) : GamePlayer(game)
{
    public override void MakeRightMove() => TryFeed(right: true);

    public override bool TryWrongMove() => TryFeed(right: false);

    private bool TryFeed(bool right)
    {
        var window = (UILaboratory)Level;
        var picture = window.Node.GetAllInChildren<UILaboratorySelectCtrl>()
            .Find(piece => piece.Name == window.CurrentWord?.id == right && Game.ReachablePoint(piece.Node) is not null);
        if (picture is null || !Game.IsShown("TextWord"))
            return false;

        Game.Drag(picture.Node, window.Trigger, restSeconds: 0.1f);
        // A right drop runs longer than a wrong one before the shot.
        Game.Run(right ? 2.6f : 0.5f);
        Game.Shot($"{Game.CurrentScreen}-at-work");
        return true;
    }
}
