using Rezirov.Desktop.Speech;

namespace Rezirov.Game.Tests.Media;

public sealed class SpeechVocabularyTests
{
    [Fact]
    public void TheRecogniserKnowsEveryWordOfEverySpeakingLevel()
    {
        using var game = Playthrough.Launch();
        game.RunUntil(() => Node.FindByName(VoiceMgr.ObjectName) is not null);
        var words = BuiltCourse.Levels.Where(level => level.gameId == (int)UIStatusName.UIVoiceRecognition).SelectMany(level =>
        {
            GameDataModel.Data = new LessonLevelData { levelId = level.id };
            return SpeechVocabulary.OfCurrentScreen().ToList();
        }).Distinct().ToArray();
        Assert.Contains("apple", words);
        game.ForgetProblems();

        // A word that the dictionary lacks is logged as the attempt starts.
        var recognizer = new DesktopSpeechRecognizer(game.Stage, game.Microphone, () => words);
        recognizer.Start();
        recognizer.Stop();
        game.Step(2);

        Assert.DoesNotContain(game.Problems, problem => problem.Contains("recognised"));
    }
}
