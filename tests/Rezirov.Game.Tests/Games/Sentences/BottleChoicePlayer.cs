/*
 * Plays the bottle games by dragging a piece onto the target bottle; both moves go through
 * TryPutOnBottle and differ only in the piece they look up.
 */
namespace Rezirov.Game.Tests.Games.Sentences;

[Plays(typeof(BottleChoiceGame))]
internal sealed class BottleChoicePlayer(Playthrough game) : GamePlayer(game)
{
    private BottleChoiceGame Window => (BottleChoiceGame)Level;

    public override void MakeRightMove() => TryPutOnBottle(right: true);

    public override bool TryWrongMove() => TryPutOnBottle(right: false);

    /// <summary>A piece that does, or does not, complete the sentence.</summary>
    public BottlePiece? Piece(bool right) =>
        Window.Node.GetAllInChildren<BottlePiece>().Find(
            piece => piece.GetConfirm == right && Game.ReachablePoint(piece.Node) is not null);

    /// <summary>
    /// Returns false without dragging when the window is not waiting or no matching piece is within
    /// reach.
    /// </summary>
    private bool TryPutOnBottle(bool right)
    {
        if (!Window.IsWaiting || Piece(right) is not { } piece)
            return false;

        Game.Drag(piece.Node, Window.TargetBottle);
        return true;
    }
}
