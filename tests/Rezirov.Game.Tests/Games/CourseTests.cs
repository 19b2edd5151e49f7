namespace Rezirov.Game.Tests.Games;

/// <summary>Plays every level of every lesson to its end.</summary>
public sealed class CourseTests
{
    public static TheoryData<string> Lessons => new(LevelsToPlay.Select(level => level.ReturnID).Distinct());

    private static IEnumerable<ConfigLessonLevelModel> LevelsToPlay =>
        from level in BuiltCourse.Levels
        join game in BuiltCourse.Games on level.gameId equals (int)game
        select level;

    [Theory]
    [MemberData(nameof(Lessons))]
    public void EveryLevelCanBeWonWithNothingMissing(string lessonId)
    {
        foreach (var level in LevelsToPlay.Where(level => level.ReturnID == lessonId))
        {
            using var game = Playthrough.AtLevel(level.id);
            Assert.Equal(level.id, game.FinishLevel().levelId);
            game.AssertNoProblems();
        }
    }
}
