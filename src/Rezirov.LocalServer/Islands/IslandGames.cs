namespace Rezirov.LocalServer.Islands;

/// <summary>
/// Chooses an island's games. Each is a level that the child has already met, with that level's own words, so the
/// words suit the game and their pictures are on the device.
/// </summary>
internal static class IslandGames
{
    public const int GamesPerIsland = 3;
    private const string PlainWords = "1";

    public static List<GameLevel> Draw(Account account, GameTables tables, Random dice)
    {
        var finished = account.Player.cs.Where(course => course.status >= (int)LessonState.GetGift);
        var levels = WordLevels(finished, tables);
        if (levels.Count == 0)
            levels = WordLevels(account.Player.cs.Where(course => course.id == LessonProgress.TeachingLesson), tables);
        Refuse.Unless(levels.Count > 0, Refusal.WrongState);

        var shuffled = levels.OrderBy(_ => dice.Next()).ToList();
        var differentGamesFirst = shuffled.DistinctBy(level => level.gameId).Union(shuffled).ToList();
        return [.. Enumerable.Range(0, GamesPerIsland).Select(i => differentGamesFirst[i % differentGamesFirst.Count])];
    }

    private static List<GameLevel> WordLevels(IEnumerable<Course> courses, GameTables tables) =>
    [
        .. courses.SelectMany(course => course.check)
            .Select(level => tables.Levels.GetValueOrDefault(level.id))
            .OfType<LevelRow>()
            .Where(level => TakesPlainWords(tables.Games.GetValueOrDefault(level.gameId)))
            .Select(level => new GameLevel { gameId = level.gameId, words = [.. level.data.Split('/')] })
            .Where(level => level.words.All(tables.Words.ContainsKey)),
    ];

    /// <summary>Speaking games stay off the islands: without a microphone one would block all that follow.</summary>
    private static bool TakesPlainWords(GameRow? game) => game is { dataType: PlainWords, teachType: not StudyReport.Speaking };
}
