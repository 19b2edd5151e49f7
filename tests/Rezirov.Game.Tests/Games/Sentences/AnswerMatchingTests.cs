/*
 * Checks the game in which words are dragged into bottles to complete sentences.
 * AnswerMatchingPlayer finds the words and the empty bottle, and the tests compare where a word
 * ends up, what the bottle's label says and which rows are recorded. They cover a word dropped
 * wrongly, a level played to its end, and the sentence's sound when it is asked for again.
 */
namespace Rezirov.Game.Tests.Games.Sentences;

public sealed class AnswerMatchingTests
{
    /// <summary>"I can swim.", and so on for hop, walk and run: a sentence for each word.</summary>
    private const string VerbsLevel = "1_6_2_2";

    [Fact]
    public void AWrongWordGoesHomeAndCountsForItsOwnSentenceButALetGoWordCountsNothing()
    {
        using var game = Playthrough.AtLevel(VerbsLevel);
        var player = (AnswerMatchingPlayer)game.GamePlayer;
        var window = (UIMatchAnswer)game.Level;
        game.RunUntil(() => player.IsGuideShown);
        var wrong = player.Option(right: false)!;
        var home = wrong.Node.Position;

        // The picture is not a bottle, so this only lets the word go: it returns home and no
        // answer is recorded.
        game.Drag(wrong.Node, window.Get("ImageSelect")!);
        game.Run(1);
        Assert.Equal(home, wrong.Node.Position);
        Assert.Empty(GameDataModel.Data!.data);

        game.Drag(wrong.Node, player.EmptyBottle!);
        game.Run(1);
        Assert.Equal(home, wrong.Node.Position);
        // The bottle still shows its unfilled text, so the wrong word left nothing behind.
        Assert.Equal(UIMatchAnswer.Unfilled, UIMatchAnswer.LabelIn(player.EmptyBottle!)?.Text);
        var answer = Assert.Single(GameDataModel.Data.data);
        // The mistake is recorded under the sentence that the wrong word belongs to, not under the
        // one the turn asks for.
        Assert.Equal(window.GetSentenceId(wrong.Word), [answer.id]);
        Assert.Equal(1, answer.w);
        game.AssertNoProblems();
    }

    [Fact]
    public void EachStarIsForTheTurnsSentencesAndTheEndTakesNoMoreWords()
    {
        using var game = Playthrough.AtLevel(VerbsLevel);
        var window = (UIMatchAnswer)game.Level;
        // The level's statements in table order, of which the first four are expected in the
        // result.
        var statements =
            ConfigManager.Rows<ConfigSayLibraryModel>().FindAll(say => say.id.StartsWith("1_6_2_3_", StringComparison.Ordinal));

        // Stops at a moment when the first answer bottle holds a word, so that the shot shows a
        // filled sentence.
        game.PlayUntil(() => game.IsShown("ImageBottle1")
            && UIMatchAnswer.LabelIn(game.Find("ImageAnswerBottle0"))?.Text != UIMatchAnswer.Unfilled);
        game.Shot("UIMatchAnswer-filled");
        var result = game.FinishLevel();

        // Both sides are sorted because the sentences may be answered in another order than the
        // table's.
        Assert.Equal(statements.Take(4).Select(say => say.id).Order(), result.data!.data.Select(answer => answer.id).Order());
        // With the colliders off, no word can be picked up after the end.
        Assert.All(window.Node.GetAllInChildren<BoxCollider>(), collider => Assert.False(collider.Enabled));
        game.AssertNoProblems();
    }

    [Fact]
    public void TheSoundButtonAndThePictureQueueTheSentenceBehindTheOneStillSounding()
    {
        using var game = Playthrough.AtLevel(VerbsLevel);
        var window = (UIMatchAnswer)game.Level;
        string clip = window.CurrentWordSay!.Rows[0].yesSound;
        // Counts this sentence's clip alone, so other sounds do not matter.
        int Heard() => game.PlayedSounds.Count(sound => sound == clip);

        game.Tap("AudioButton");
        game.Tap("ImageSelect");
        // Both taps come while the clip is first sounding, so neither starts it at once. Ten
        // seconds later it has been heard three times: the first and one for each tap.
        Assert.Equal(1, Heard());
        game.Run(10);
        Assert.Equal(3, Heard());
    }
}
