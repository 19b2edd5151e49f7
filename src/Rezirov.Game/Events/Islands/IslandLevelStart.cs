namespace Rezirov.Game.Events;

/// <summary>
/// The way into an island level's game. An island names a game and its words only, but every game opens on a start
/// record, so one is made from the word rows.
/// </summary>
public static class IslandLevelStart
{
    private const char IdSeparator = '/';

    /// <summary>
    /// Begins the running level record and opens the level's game on it. <paramref name="number"/> counts from "1".
    /// </summary>
    public static void Open(GameLevel level, string number)
    {
        Analytics.StartLevel($"Explore-Level-{number}");
        GameDataModel.Data = new ExploreLevelData
        {
            levelId = number,
            gt = level.gameId,
            s = Utility.GetUnixTimeSecond(Clock.LocalNow),
        };
        UIManager.Instance.Open((UIStatusName)level.gameId, StartRecord(level.gameId, WordRows(level)));
    }

    /// <summary>The level's word rows in order, with an empty row where the word table has no such id.</summary>
    public static List<ConfigWordLibraryModel> WordRows(GameLevel level) =>
        [.. level.words.Select(id => ConfigWordLibraryModel.GetWordModel(id) ?? new ConfigWordLibraryModel())];

    /// <summary>
    /// The game's data kind and the words' ids. The stars are those of the lesson's level that plays this game on these words,
    /// which is where the server took them from; any other list earns a star a word.
    /// </summary>
    public static StartGameDataModel StartRecord(int gameId, List<ConfigWordLibraryModel> words)
    {
        var game = ConfigGameLibraryModel.GetModel(gameId);
        string data = string.Join(IdSeparator, words.Select(word => word.id));
        var lessonLevel = ConfigManager.Rows<ConfigLessonLevelModel>().Find(row => row.gameId == gameId && row.data == data);
        return new StartGameDataModel
        {
            gameId = gameId,
            dataType = game?.dataType ?? $"{(int)DataType.Word}",
            data = data,
            star = lessonLevel?.star ?? Math.Max(1, words.Count(word => word.id.Length > 0)),
            guide = game is not null && !SaveStateManager.Instance.GetStateExist(StateType.LevelGuide, game.gameType),
        };
    }
}
