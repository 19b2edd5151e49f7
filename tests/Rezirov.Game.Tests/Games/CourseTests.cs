/*
 * Takes the levels of the built course and plays those whose game is among its games, with one
 * theory case for each lesson. A separate check goes through all levels and names those that lack
 * a window class or a player.
 */
namespace Rezirov.Game.Tests.Games;

/// <summary>Plays every level of every lesson to its end.</summary>
public sealed class CourseTests
{
    public static TheoryData<string> Lessons => new(LevelsToPlay.Select(level => level.ReturnID).Distinct());

    /// <summary>
    /// The join silently drops a level whose game is not listed.
    /// </summary>
    private static IEnumerable<ConfigLessonLevelModel> LevelsToPlay =>
        from level in BuiltCourse.Levels
        join game in BuiltCourse.Games on level.gameId equals (int)game
        select level;

    [Fact]
    public void EveryLevelsGameHasAWindowClassAndAPlayer()
    {
        var missing = BuiltCourse.Levels.Select(level => (level.id, game: (UIStatusName)level.gameId))
            .Select(level => (level.id, level.game, window: BuiltCourse.WindowClassOf(level.game)))
            .Where(level => level.window is null || GamePlayer.PlayerOf(level.window) is null)
            .Select(level =>
                $"{level.id} ({level.game}): {(level.window is null ? "no window class" : $"no player of {level.window.Name}")}");

        Assert.Empty(missing);
    }

    [Theory]
    [MemberData(nameof(Lessons))]
    public void EveryLevelCanBeWonWithNothingMissing(string lessonId)
    {
        // Each level gets its own playthrough, closed before the next, and the result's id shows
        // that this level was the one finished.
        foreach (var level in LevelsToPlay.Where(level => level.ReturnID == lessonId))
        {
            using var game = Playthrough.AtLevel(level.id);
            Assert.Equal(level.id, game.FinishLevel().levelId);
            game.AssertNoProblems();
        }
    }
}
