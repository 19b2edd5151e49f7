/*
 * Checks the cup games from the preview, through the swaps, to the question and its two balloons.
 * The tests wait on the player's IsAsked before they read or answer anything, since only then are
 * the bubble and balloons in place. Expected answers are worked out from the built course's own
 * rows through RowsOf, so they follow the course data and are not written out here.
 */
namespace Rezirov.Game.Tests.Games.Sentences;

public sealed class CupShuffleTests
{
    private const float SlotSpacing = 450;

    /// <summary>
    /// Takes the first level built for the game and splits its data into row ids at the slashes;
    /// First throws if the course has no such level.
    /// </summary>
    private static string[] RowsOf(UIStatusName game) =>
        BuiltCourse.Levels.First(level => level.gameId == (int)game).data.Split('/');

    [Fact]
    public void AfterTheSwapsEachSlotNameStandsInItsSlotAndTheBubbleAsksAboutTheCupBelowIt()
    {
        using var game = Playthrough.AtGame(UIStatusName.UIThreeCupGuess);
        var player = (CupShufflePlayer)game.GamePlayer;
        var window = (UIThreeCupGuess)game.Level;
        game.Run(2);
        game.Shot("UIThreeCupGuess-preview");
        game.Run(6.5f);
        game.Shot("UIThreeCupGuess-swapping");
        game.RunUntil(() => player.IsAsked);
        game.Shot("UIThreeCupGuess-asked");

        var slots = window.Slots.ToList();
        // The slots are centred on zero, so n = 1, 2, 3 gives -450, 0 and 450. The slot's number
        // must match its position even after the cups have been swapped.
        for (int n = 1; n <= 3; n++)
            Assert.Equal((n - 2) * SlotSpacing, slots[n - 1].cupGuess.AnchoredPosition.X, 1);

        var asked = window.QuestionedCup!;
        Assert.Equal(asked.cupGuess.AnchoredPosition.X, game.Find("Question").AnchoredPosition.X, 1);
        Assert.Same(asked.askModel!.sprite, asked.guess.Sprite);
        // Three cups with two distinct pictures means that exactly two of them hide the same one.
        Assert.Equal(2, slots.Select(cup => cup.guess.Sprite).Distinct().Count());

        // The first round's first row always hangs on the first balloon, which says it when pressed, drag or not.
        var first = ConfigAskLibraryModel.GetAskList([RowsOf(UIStatusName.UIThreeCupGuess)[0]])[0];
        // Sounds from the preview and the swaps are dropped, so the clip must come from the tap.
        game.PlayedSounds.Clear();
        game.Tap(game.Find("Answer1"));
        Assert.Contains(ConfigMapSoundModel.GetSound(first.yesSound), game.PlayedSounds);
        game.AssertNoProblems();
    }

    [Fact]
    public void AWrongBalloonBurstsFliesAWrongStarAndDealsTheSameRoundAgain()
    {
        using var game = Playthrough.AtGame(UIStatusName.UIThreeCupGuess);
        var player = (CupShufflePlayer)game.GamePlayer;
        game.RunUntil(() => player.IsAsked);
        // The labels are kept before the wrong move, to be compared with those of the round dealt
        // afterwards.
        string[] answers = [game.TextOf("TextAnswer1"), game.TextOf("TextAnswer2")];

        // RunUntil calls the move until it returns true, which it does on the first drag, so only
        // one wrong answer is given.
        game.RunUntil(player.TryWrongMove);
        game.Run(1);
        game.Shot("UIThreeCupGuess-burst");
        Assert.False(game.IsShown("Question"));
        Assert.Contains("BalloonExplosion", game.PlayedSounds);

        game.RunUntil(() => player.IsAsked);
        Assert.Equal(0, UITopBarBlack.Instance.CurrentStar);
        Assert.Equal(answers, new[] { game.TextOf("TextAnswer1"), game.TextOf("TextAnswer2") });
        // The mistake earns no star but stays on record: the wrong counts of the finished level
        // add up to 1.
        Assert.Equal(1, game.FinishLevel().data!.data.Sum(answer => answer.w));
    }

    /// <summary>
    /// The second value is the zero-based row that opens the second round: 1 expects rows[1] and
    /// rows[2], so the rounds share a row, while 2 expects rows[2] and rows[3].
    /// </summary>
    [Theory]
    [InlineData(UIStatusName.UIThreeCupGuess, 1)]
    [InlineData(UIStatusName.UIThreeGroup, 2)]
    public void TheSecondRoundOffersTheRowsOfItsGame(UIStatusName name, int firstRow)
    {
        using var game = Playthrough.AtGame(name);
        var player = (CupShufflePlayer)game.GamePlayer;
        var rows = RowsOf(name);
        game.RunUntil(() => player.IsAsked);
        player.MakeRightMove();
        // The star is part of the condition because IsAsked alone could still be true of the first
        // round.
        game.RunUntil(() => player.IsAsked && UITopBarBlack.Instance.CurrentStar == 1);

        // Looks a row up in the ask library and turns its underscores into spaces, to match the
        // text on the balloon.
        string Answer(int row) => ConfigAskLibraryModel.GetAskList([rows[row]])[0].yes.Replace('_', ' ');
        Assert.Equal(
            new[] { Answer(firstRow), Answer(firstRow + 1) }, new[] { game.TextOf("TextAnswer1"), game.TextOf("TextAnswer2") });
        game.AssertNoProblems();
    }
}
