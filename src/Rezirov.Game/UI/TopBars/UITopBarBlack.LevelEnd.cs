namespace Rezirov.Game.UI;

public sealed partial class UITopBarBlack
{
    private LevelEnding? m_ending;

    /// <summary>Ends the level: sends its result after the game's end delay, and opens the result windows on the reply.</summary>
    public void SetAllStarFinish()
    {
        if (GameDataModel.Data is not { } record)
            return;

        // On the window manager, because the back button hides this bar and a won level must not be lost with it.
        m_ending = new LevelEnding(record);
        UIManager.Instance.StartRoutine(WaitSaveProgress(m_ending));
    }

    private static void MoveGuideOn()
    {
        if (UIGuide.Instance is { } guide && guide.IsAutoNext())
            guide.MoveNext();
    }

    private static void MarkLevelGuideSeen(int gameId)
    {
        var states = SaveStateManager.Instance;
        if (ConfigGameLibraryModel.GetModel(gameId) is { } game && !states.GetStateExist(StateType.LevelGuide, game.gameType))
            states.SaveState(StateType.LevelGuide, game.gameType);
    }

    private IEnumerator<Wait> WaitSaveProgress(LevelEnding ending)
    {
        var record = ending.Record;
        record.e = Utility.GetUnixTimeSecond(Clock.LocalNow);
        float due = Clock.Time + m_delayFinishEvent;
        int stars;
        do
        {
            stars = CurrentStar;
            yield return Wait.NextFrame;
        }
        while (ending.IsGameShown && Clock.Time < due);

        // A later call has taken over; it sends the same level.
        if (m_ending != ending && m_ending?.Record == record)
            yield break;

        var result = new GameDataModel { gt = record.gt, s = record.s, e = record.e, data = record.data };
        if (record is LessonLevelData lesson)
            SendLessonResult(lesson, stars, result);
        else if (record is ExploreLevelData island)
            SendExploreResult(island, stars, result);
    }

    private void SendLessonResult(LessonLevelData level, int stars, GameDataModel result)
    {
        Analytics.FinishLevel($"Lesson-Level-{level.levelId}");
        var request = ServerManager.GetRequest<LessonLevelEndRequest>(Node);
        request.Send(level.lessonId, level.levelId, stars, result);
        request.OnSuccEvent -= OnLessonReply;
        request.OnSuccEvent += OnLessonReply;
    }

    private void SendExploreResult(ExploreLevelData level, int stars, GameDataModel result)
    {
        Analytics.FinishLevel($"Explore-Level-{level.levelId}");
        var request = ServerManager.GetRequest<ExploreLevelEndRequest>(Node);
        request.Send(level.levelId, stars, result);
        request.OnSuccEvent -= OnExploreReply;
        request.OnSuccEvent += OnExploreReply;
    }

    private void OnLessonReply(List<int> furnitureIds, int grade)
    {
        if (m_ending is not { Record: LevelData level } ending)
            return;

        UIMainInterface.GetFurnitureId = furnitureIds;
        if (ending.IsGameShown)
            OpenLessonResult(Player.Instance.GetLevelCout(level.levelId), grade);
        MoveGuideOn();
        MarkLevelGuideSeen(level.gt);
    }

    private void OpenLessonResult(int clears, int grade)
    {
        if (clears == 1)
            CreateUI(nameof(UIGetSeedAward), Node.Parent)?.Require<UIGetSeedAward>().level = grade;
        else if (clears > 1)
            UIManager.Instance.Open(UIPopupName.UIGameEnd, grade);
    }

    private void OnExploreReply(List<int> giftIds)
    {
        UIDailyChallengeIsland.GotGifts = giftIds;
        if (m_ending is { IsGameShown: true })
            UIManager.Instance.Open(UIPopupName.UIVictoryWindow);
        MoveGuideOn();
    }

    private sealed class LevelEnding(GameDataModel record)
    {
        public GameDataModel Record => record;

        /// <summary>
        /// False once the child has left the game, after which its result windows would open over something else.
        /// </summary>
        public bool IsGameShown { get; set; } = true;
    }
}
