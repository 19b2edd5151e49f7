/*
 * Opens the find-in-the-scene games at their first levels and checks their colours and their
 * sounds. One test runs for each such game, the other follows a question and its answer through
 * the first prompt and a replay.
 */
namespace Rezirov.Game.Tests.Games.Recognition;

public sealed class ListenAndFindTests
{
    /// <summary>
    /// The cases come from the course itself: a game is listed when its window class derives from
    /// ListenAndFindGame, so a new scene joins without a change here.
    /// </summary>
    public static TheoryData<string> Scenes => new(BuiltCourse.Games
        .Where(game => BuiltCourse.WindowClassOf(game)?.IsSubclassOf(typeof(ListenAndFindGame)) == true)
        .Select(game => $"{game}"));

    [Theory]
    [MemberData(nameof(Scenes))]
    public void TheSceneIsGreyUntilTheLastStarAndThenTakesNoMoreTaps(string name)
    {
        using var game = Open(Enum.Parse<UIStatusName>(name));
        var backdrop = game.Find("ImageBg").Require<Image>();
        var pictures = game.Level.Node.GetAllInChildren<ScenePicture>().ConvertAll(picture => picture.Node.Require<Image>());
        game.Run(1);
        game.Shot($"{name}-grey");
        Assert.All(pictures.Append(backdrop), image => Assert.True(image.Greyscale));

        game.PlayUntil(() => game.Level.HasAllStars);
        game.Run(0.6f);
        game.Shot($"{name}-coloured");
        // Emptied so that the check below sees only what the button's tap sets off.
        game.PlayedSounds.Clear();
        game.Tap("AudioButton");

        Assert.Empty(game.PlayedSounds);
        Assert.DoesNotContain(game.Level.Node.GetAllInChildren<Image>(), image => image.Greyscale);
        game.AssertNoProblems();
    }

    [Fact]
    public void AQuestionIsFollowedByItsAnswerAlsoOnReplay()
    {
        using var game = Open(UIStatusName.UIListenAndFindBook0Unite4Lesson2);
        var ask = game.Level.CurrentAsk!;
        // The question's clip, then its answer's, in the order in which they should be heard.
        string[] prompt = [ConfigMapSoundModel.GetSound(ask.id), ConfigMapSoundModel.GetSound(ask.yesSound)];

        game.Run(5);
        game.Tap("AudioButton");
        game.Run(5);

        // Other sounds are filtered out, so what remains must be question, answer, question,
        // answer.
        Assert.Equal([.. prompt, .. prompt], game.PlayedSounds.Where(prompt.Contains));
        game.AssertNoProblems();
    }

    private static Playthrough Open(UIStatusName game) => Playthrough.AtLevel(BuiltCourse.FirstLevelOf(game));
}
