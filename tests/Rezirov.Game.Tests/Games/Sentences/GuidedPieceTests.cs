/*
 * Runs each guided game until its guide shows, finds the piece under the hand, and checks that it
 * moves by itself and stops when pressed. Movement is judged by comparing positions one watched
 * second apart, first freely and then with the finger down.
 */
namespace Rezirov.Game.Tests.Games.Sentences;

/// <summary>The games whose guide moves the right piece itself to its place, with the hand on it.</summary>
public sealed class GuidedPieceTests
{
    private const float Watched = 1;

    [Theory]
    [InlineData(UIStatusName.UISelectAOrAn)]
    [InlineData(UIStatusName.UISelectNumber)]
    [InlineData(UIStatusName.UISelectPreposition)]
    [InlineData(UIStatusName.UIWhatNext)]
    [InlineData(UIStatusName.UISequenceS1U3L1)]
    public void TheRightPieceGlidesWithTheHandOnItUntilAPressHoldsIt(UIStatusName id)
    {
        using var game = Playthrough.AtGame(id);
        game.RunUntil(() => game.GamePlayer.IsGuideShown);
        // The hand is found by the start of its name, so any ending of the name is accepted; the
        // piece is the node it hangs on.
        var hand =
            game.Level.Node.SelfAndDescendants().First(node => node.Name.StartsWith("GuideHand", StringComparison.Ordinal));
        var piece = hand.Parent!;
        var start = piece.Position;

        game.Run(Watched);
        Assert.NotNull(piece.Get<UIBaseSelectCtrl>());
        Assert.True(Vector2.Distance(start, piece.Position) > 0.1f, $"{piece.Path} stood still.");

        // The centre serves when no reachable point is found. The press is not released, so the
        // piece is held for the whole second watched.
        game.Press(game.ReachablePoint(piece) ?? game.CentreOf(piece));
        var held = piece.Position;
        game.Run(Watched);

        Assert.True(Vector2.Distance(held, piece.Position) < 0.01f, $"{piece.Path} went on moving.");
        Assert.True(hand.IsAlive && hand.ActiveInHierarchy);
    }
}
