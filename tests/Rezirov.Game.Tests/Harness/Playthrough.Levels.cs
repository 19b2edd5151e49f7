namespace Rezirov.Game.Tests.Harness;

internal sealed partial class Playthrough
{
    private const float LevelTimeLimit = 600;

    /// <summary>How long a player looks at the screen between two moves.</summary>
    private const float LookSeconds = 0.25f;

    private GamePlayer? m_player;

    /// <summary>The window of the mini-game that is open.</summary>
    public UIBaseLevelGame Level => Node.FindOfType<UIBaseLevelGame>() ?? throw new InvalidOperationException("No game is open.");

    /// <summary>The player who knows the open game.</summary>
    public GamePlayer GamePlayer => m_player = m_player?.Level == Level ? m_player : GamePlayer.For(this);

    /// <summary>Signs a child in whose next level is this one, fetches its lesson, and opens it without the way over the map.</summary>
    public static Playthrough AtLevel(string levelId, LaunchOptions? options = null)
    {
        var game = AtMenu((accounts, id) => accounts.OpenLevel(id, levelId), options);
        game.OpenLevel(levelId);
        return game;
    }

    /// <summary>Opens the course's first level of that game, as <see cref="AtLevel"/> does.</summary>
    public static Playthrough AtGame(UIStatusName game, LaunchOptions? options = null) =>
        AtLevel(BuiltCourse.FirstLevelOf(game), options);

    public void OpenLevel(string levelId)
    {
        var level = ConfigLessonLevelModel.GetLevelModel(levelId) ?? throw new ArgumentException($"There is no level {levelId}.");
        FetchLesson(level.ReturnID);
        ForgetProblems();
        LessonLevelStart.Open(level, ConfigGameLibraryModel.GetModel(level.gameId)!);
        Step();
    }

    /// <summary>Plays rightly until the condition holds.</summary>
    public void PlayUntil(Func<bool> done)
    {
        for (float start = Clock.Time; !done(); Run(LookSeconds))
        {
            if (Clock.Time - start > LevelTimeLimit)
                throw new TimeoutException($"The level is stuck at {UITopBarBlack.Instance.CurrentStar} stars. {DescribeState()}");
            GamePlayer.MakeRightMove();
        }
    }

    /// <summary>Plays the open level rightly to its last star, and returns the result once the server has it.</summary>
    public LessonLevelEndPayload FinishLevel()
    {
        string levelId = ((LevelData)GameDataModel.Data!).levelId;
        int clears = Player.Instance.GetLevelCout(levelId);
        PlayUntil(() => Level.HasAllStars);
        RunUntil(() => Player.Instance.GetLevelCout(levelId) > clears, what: "the level's result");
        return Results[^1];
    }

    public void FetchLesson(string lessonId) => Fetch(UpdateAssetBundleManager.Instance.GetLessonDownloadState()[lessonId]);

    /// <summary>Downloads a job's content unless it is on the device already.</summary>
    public void Fetch(DownloadSourceModel job)
    {
        if (job.state != SourceDownloadState.Complete)
            UpdateAssetBundleManager.Instance.BeginDownloadSource(job);
        RunUntil(() => job.state == SourceDownloadState.Complete);
    }
}
