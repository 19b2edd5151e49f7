namespace Rezirov.Game.Games;

/// <summary>The way into a mini-game from a lesson's level.</summary>
public static class LessonLevelStart
{
    /// <summary>Begins the running level record and opens the level's game on it.</summary>
    public static void Open(ConfigLessonLevelModel level, ConfigGameLibraryModel game)
    {
        Analytics.StartLevel($"Lesson-Level-{level.id}");
        GameDataModel.Data = new LessonLevelData
        {
            lessonId = level.ReturnID,
            levelId = level.id,
            gt = level.gameId,
            s = Utility.GetUnixTimeSecond(Clock.LocalNow),
        };
        UIManager.Instance.Open((UIStatusName)level.gameId, new StartGameDataModel
        {
            gameId = level.gameId,
            dataType = game.dataType,
            data = level.data,
            star = level.star,
            guide = !SaveStateManager.Instance.GetStateExist(StateType.LevelGuide, game.gameType),
        });
    }
}
