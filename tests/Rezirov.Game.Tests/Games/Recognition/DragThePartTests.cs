/*
 * Plays one turn of the tower game, then presses and pulls at the placed shape to check that
 * neither its position nor the star count changes.
 */
namespace Rezirov.Game.Tests.Games.Recognition;

public sealed class DragThePartTests
{
    [Fact]
    public void APlacedShapeStaysOnTheTowerWhateverIsDoneToIt()
    {
        using var game = Playthrough.AtGame(UIStatusName.UIBigBen);
        var player = (DragThePartPlayer)game.GamePlayer;
        game.Run(1);
        // Fetched before the move, because Piece finds only pieces that still take input and match
        // the current turn's word.
        var piece = player.Piece(right: true)!;
        game.GamePlayer.MakeRightMove();
        game.RunUntil(() => UITopBarBlack.Instance.CurrentStar == 1);
        var placed = piece.Position;

        // A finger that presses where the shape lies and pulls away moves nothing.
        var from = game.CentreOf(piece);
        game.Press(from);
        game.MoveTo(game.CentreOf(game.Find("Tray")));
        game.Release(game.CentreOf(game.Find("Tray")));
        game.Run(1);

        Assert.Equal(placed, piece.Position);
        Assert.Equal(1, UITopBarBlack.Instance.CurrentStar);
        game.AssertNoProblems();
    }
}
