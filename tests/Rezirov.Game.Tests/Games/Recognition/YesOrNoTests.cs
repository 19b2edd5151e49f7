/*
 * Checks the game in which a fruit is dragged into the yes or the no crate to answer a statement
 * about it. Each test opens the same level and waits for AskedFruit, which is null until the
 * crates stand still and a sound has played. One test tries the ways to drop a fruit, the other
 * plays the whole level and checks the text, the sounds and the button in each turn.
 */
namespace Rezirov.Game.Tests.Games.Recognition;

public sealed class YesOrNoTests
{
    private const string FruitBaskets = "1_2_1_7";

    /// <summary>
    /// Of the four pairs of fruit and crate, only the asked fruit in the answering crate wins the
    /// star. The other three each count one wrong answer.
    /// </summary>
    [Theory]
    [InlineData(true, true, 1, 0)]
    [InlineData(true, false, 0, 1)]
    [InlineData(false, true, 0, 1)]
    [InlineData(false, false, 0, 1)]
    public void OnlyTheAskedFruitInTheAnsweringCrateIsRightAndStaysThere(
        bool askedFruit, bool answeringCrate, int stars, int wrong)
    {
        using var game = Playthrough.AtLevel(FruitBaskets);
        var (window, player) = Open(game);
        game.RunUntil(() => player.AskedFruit() is not null);
        // The statement, the place on the table and the crate are read before the drag, since a
        // right answer moves the level on to another turn.
        var statement = window.CurrentSay!;
        var fruit = askedFruit ? player.AskedFruit()! : OtherFruit(game, window);
        var (home, crate) = (fruit.Position, player.Crate(answeringCrate));

        game.Drag(fruit, crate);
        game.Run(3);

        Assert.Equal(stars, UITopBarBlack.Instance.CurrentStar);
        // A statement without a row has no wrong answers, so a missing row counts as 0.
        Assert.Equal(wrong, GameDataModel.Data!.data.Find(answer => answer.id == statement.id)?.w ?? 0);
        // A right fruit becomes a child of the crate's container, while a wrong one must be back
        // within one unit of where it lay.
        if (stars == 1)
            Assert.Equal(crate.Child("Container"), fruit.Parent);
        else
            Assert.True(Vector2.Distance(home, fruit.Position) < 1, "The fruit did not go back to the table.");
        game.AssertNoProblems();
    }

    [Fact]
    public void EachTurnSaysTheTrueOrTheFalseFormAndTheButtonSaysOnlyTheFruit()
    {
        using var game = Playthrough.AtLevel(FruitBaskets);
        var (window, player) = Open(game);
        List<string> answers = [];

        for (int turn = 0; turn < UITopBarBlack.Instance.StarNum; turn++)
        {
            game.RunUntil(() => player.AskedFruit() is not null);
            var statement = window.CurrentSay!;
            bool isTrue = window.strCurrentAnser == UIYesOrNo.Yes;
            // The text on screen is the form that fits the answer, with the data's underscores
            // shown as spaces.
            Assert.Equal((isTrue ? statement.yes : statement.no).Replace('_', ' '), game.TextOf("AskText"));
            Assert.Contains(isTrue ? statement.yesSound : statement.noSound, game.PlayedSounds);
            answers.Add(window.strCurrentAnser);
            if (turn == 2)
                game.Shot("UIYesOrNo-mid-way");

            // A second tap while the word still sounds and the statement still swells starts neither again.
            game.Run(1.5f);
            // Drops the statement's own sound, so that the two taps below must leave just the
            // fruit's word, once.
            game.PlayedSounds.Clear();
            game.Tap("AudioButton");
            var pulse = window.tween;
            game.Tap("AudioButton");
            Assert.Equal([window.CurrentSayMapWord!.id], game.PlayedSounds);
            // The same tween object after the second tap shows that the pulse was not started
            // anew.
            Assert.Same(pulse, window.tween);

            game.GamePlayer.MakeRightMove();
            // AskedWord turns null when the turn is over. Without this wait the next pass could
            // find the same statement still open.
            game.RunUntil(() => window.AskedWord is null);
        }

        // After the last star the turn index is past the statements, and the button has nothing to say.
        game.RunUntil(() => window.HasAllStars);
        var lastFruit = window.CurrentSayMapWord;
        game.PlayedSounds.Clear();
        game.Tap(game.Find("AudioButton"));
        Assert.Null(lastFruit);
        // Only sounds with this prefix are ruled out, so another sound on the tap does not fail
        // the test.
        Assert.DoesNotContain(game.PlayedSounds, sound => sound.StartsWith("1_2_1_1_", StringComparison.Ordinal));
        // Both answers must have come up at least once during the level.
        Assert.Equal([UIYesOrNo.No, UIYesOrNo.Yes], answers.Distinct().Order());
        game.AssertNoProblems();
    }

    private static (UIYesOrNo Window, YesOrNoPlayer Player) Open(Playthrough game) =>
        ((UIYesOrNo)game.Level, (YesOrNoPlayer)game.GamePlayer);

    /// <summary>
    /// Needs a turn in progress, because it reads AskedWord, and throws if no other fruit can be
    /// reached.
    /// </summary>
    private static Node OtherFruit(Playthrough game, UIYesOrNo window) => window.Node.GetAllInChildren<UIYesOrNoSelectCtrl>()
        .First(piece => piece.Word != window.AskedWord!.word && game.ReachablePoint(piece.Node) is not null).Node;
}
