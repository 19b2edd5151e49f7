/*
 * Checks the sequence games, in which the right piece goes into a dotted slot and a robot eats it
 * before the star is given. Open runs a game until the window waits, so a row and its slot exist
 * when a test starts. The current slot is the static UISequenceItem.DottedImg, which changes from
 * turn to turn. UISequenceS1U3L1 takes its question from CurrentSayMapWord where UISequence uses
 * CurrentSay, so the shared test picks between them.
 */
namespace Rezirov.Game.Tests.Games.Sentences;

public sealed class SequenceTests
{
    /// <summary>
    /// The caller owns the returned game and must dispose it.
    /// </summary>
    private static (Playthrough Game, SequencePlayer Player, UISequence Window) Open(UIStatusName name)
    {
        var game = Playthrough.AtGame(name);
        var window = (UISequence)game.Level;
        game.RunUntil(() => window.IsWaiting);
        return (game, (SequencePlayer)game.GamePlayer, window);
    }

    [Theory]
    [InlineData(UIStatusName.UISequence)]
    [InlineData(UIStatusName.UISequenceS1U3L1)]
    public void TheSlotLightsWhileHeldAndTheStarWaitsForTheRobotsMeal(UIStatusName name)
    {
        var (game, player, window) = Open(name);
        using var _ = game;
        // The slot is kept now because DottedImg points to another one by the next turn, as the
        // last check of this test shows.
        var slot = UISequenceItem.DottedImg!;
        var robot = game.Find("SkeletonRobot").Require<Skeleton>();
        var right = player.Piece(right: true)!;

        game.Drag(player.Piece(right: false)!.Node, slot.Node);
        game.Run(1);
        // With the wrong piece gone from the slot, the override sprite is cleared again.
        Assert.Null(slot.OverrideSprite);
        var answers = GameDataModel.Data!.data;
        string answerId = window is UISequenceS1U3L1 ? window.CurrentSayMapWord!.id : window.CurrentSay!.id;
        // Exactly one row is expected, holding the question's id and one wrong answer.
        Assert.Equal([(answerId, 1)], answers.Select(row => (row.id, row.w)));

        game.PlayedSounds.Clear();
        // The short rest and run stop in the middle of the meal: the piece is gone and the robot
        // is eating, but the star's sound must not have played yet.
        game.Drag(right.Node, slot.Node, restSeconds: 0.1f);
        game.Run(0.3f);
        Assert.False(right.Node.Active);
        Assert.Equal("eat", robot.PlayingOn());
        game.Shot($"{name}-eating");
        Assert.DoesNotContain("bling_01", game.PlayedSounds);

        game.RunUntil(() => game.PlayedSounds.Contains("bling_01"));
        var picture = window is UISequenceS1U3L1 ? window.CurrentSayMapWord!.sprite : window.CurrentSay!.sprite;
        Assert.Equal(picture?.Name, slot.Sprite?.Name);
        game.RunUntil(() => window.IsWaiting);
        Assert.Equal(1, UITopBarBlack.Instance.CurrentStar);
        Assert.NotSame(slot, UISequenceItem.DottedImg);
        game.AssertNoProblems();
    }

    [Fact]
    public void ARowPutsItsRightPieceOnEitherSide()
    {
        var (game, _, window) = Open(UIStatusName.UISequence);
        using var _ = game;
        // Builds a fresh row, compares the horizontal positions of its two pieces and destroys it,
        // so the rows do not pile up in the window.
        bool IsRightOnTheLeft()
        {
            var row = UIBaseInit.CreateUIItem("UISequence_0_4_1_1_1", window.Node)!;
            bool isLeft = row.Find("Piece-0_4_1_1_1")!.LocalPosition.X < row.Find("Piece-0_4_1_1_2")!.LocalPosition.X;
            row.Destroy();
            return isLeft;
        }

        // Both sides must turn up within 16 rows. If each side is equally likely, all 16 agree by
        // chance about once in 32,768 runs.
        Assert.Equal(2, Enumerable.Range(0, 16).Select(_ => IsRightOnTheLeft()).Distinct().Count());
    }

    [Fact]
    public void APieceLetGoWhileTheRobotEatsTheLastAnswerCountsForNothing()
    {
        var (game, player, window) = Open(UIStatusName.UISequence);
        using var _ = game;
        // Plays on until one star is missing, so the next right piece is the last answer of the
        // level.
        game.PlayUntil(() => UITopBarBlack.Instance.CurrentStar == UITopBarBlack.Instance.StarNum - 1);
        game.RunUntil(() => window.IsWaiting);
        var wrong = player.Piece(right: false)!;

        game.Drag(player.Piece(right: true)!.Node, UISequenceItem.DottedImg!.Node, restSeconds: 0.1f);
        // The wrong piece is dropped straight after the right one, while the robot is still
        // eating.
        game.Drag(wrong.Node, UISequenceItem.DottedImg!.Node, restSeconds: 0.1f);
        game.RunUntil(() => game.Results.Count > 0);

        Assert.True(wrong.Node.Active);
        Assert.Equal(UITopBarBlack.Instance.StarNum, Assert.Single(game.Results).ys);
        // The late drop must leave no trace: full stars in the only result, and no wrong answer in
        // any row.
        Assert.All(game.Results[0].data!.data, answer => Assert.Equal(0, answer.w));
    }
}
