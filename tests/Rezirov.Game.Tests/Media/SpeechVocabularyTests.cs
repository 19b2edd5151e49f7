/*
 * Gathers the vocabulary of each speaking level in the built course and starts the desktop
 * recogniser with it, then looks for complaints in the problem log. The game must be running
 * first, as the recogniser uses its stage and microphone.
 */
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
            // The vocabulary depends on this shared current level. ToList reads it at once, before
            // the next level takes its place.
            GameDataModel.Data = new LessonLevelData { levelId = level.id };
            return SpeechVocabulary.OfCurrentScreen().ToList();
        }).Distinct().ToArray();
        Assert.Contains("apple", words);
        game.ForgetProblems();

        // The model loads from the built content, and any trouble with it or with a word is logged.
        var recognizer = new DesktopSpeechRecognizer(game.Stage, game.Microphone, () => words);
        recognizer.Start();
        recognizer.Stop();
        game.Step(2);

        Assert.DoesNotContain(game.Problems, problem => problem.Contains("recognised"));
    }
}
