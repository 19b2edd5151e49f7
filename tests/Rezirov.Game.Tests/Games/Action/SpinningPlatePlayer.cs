/*
 * Plays the spinning plate by tapping its stop button only at a moment when the window's own match
 * check gives the answer that the move wants.
 */
namespace Rezirov.Game.Tests.Games.Action;

[Plays(typeof(UISpinningPlate))]
internal sealed class SpinningPlatePlayer(Playthrough game) : GamePlayer(game)
{
    private UISpinningPlate Window => (UISpinningPlate)Level;

    /// <summary>Stops the plate once the turn's word is under the pointer.</summary>
    public override void MakeRightMove() => TryStop(right: true);

    public override bool TryWrongMove() => TryStop(right: false);

    private bool TryStop(bool right)
    {
        // On false nothing is tapped, and the caller may ask again later.
        if (Level.HasAllStars || !Window.ButtonStop.ActiveInHierarchy || Window.CheckMatch() != right)
            return false;

        Game.Tap(Window.ButtonStop);
        return true;
    }
}
