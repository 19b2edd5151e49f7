namespace Rezirov.Game.Tests.Harness;

internal sealed partial class Playthrough
{
    private const float LevelTimeLimit = 600;

    /// <summary>How long a watchful player waits for the screen to come to rest; a game that never does is stuck.</summary>
    private const float StillnessLimit = 60;

    private const string FlyingStar = "CFX_FlyStar";

    private GamePlayer? m_player;

    /// <summary>The window of the mini-game that is open.</summary>
    public UIBaseLevelGame Level => Node.FindOfType<UIBaseLevelGame>() ?? throw new InvalidOperationException("No game is open.");

    /// <summary>The player who knows the open game.</summary>
    public GamePlayer GamePlayer => m_player = m_player?.Level == Level ? m_player : GamePlayer.For(this);

    /// <summary>
    /// Signs a child in whose next level is this one, fetches its lesson, and opens it without the way over the map.
    /// </summary>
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

    /// <summary>Whether no star is in the air and nothing in the game is on its way, as a careful child waits to see.</summary>
    public bool IsStill =>
        !StarsInTheAir.Any() && !Moving.Any();

    private IEnumerable<Node> StarsInTheAir =>
        Stage.Roots.SelectMany(root => root.SelfAndDescendants())
            .Where(node => node.Name.StartsWith(FlyingStar, StringComparison.Ordinal));

    private IEnumerable<SceneObject> Moving => Node.FindOfType<UIBaseLevelGame>() is { } level && !GamePlayer.KeepsMoving
        ? level.Node.TweensToFinish().Distinct()
        : [];

    /// <summary>Plays rightly until the condition holds.</summary>
    public void PlayUntil(Func<bool> done, Pace? pace = null)
    {
        pace ??= Pace.Machine;
        for (float start = Clock.Time; !done(); Run(pace.LookSeconds))
        {
            if (Clock.Time - start > LevelTimeLimit)
                throw new TimeoutException(
                    $"The level is stuck at {UITopBarBlack.Instance.CurrentStar} stars. {DescribeState()}");
            if (pace.WaitsForStillness)
                RunUntil(
                    () => IsStill,
                    StillnessLimit,
                    what: $"the screen to come to rest, while [{string.Join(", ", [.. StarsInTheAir, .. Moving])}] move");
            if (!done())
                GamePlayer.MakeRightMove();
        }
    }

    /// <summary>
    /// Plays the open level rightly to its last star, and on where the game ends it by a later move, and returns the result once
    /// the server has it.
    /// </summary>
    public LessonLevelEndPayload FinishLevel(Pace? pace = null)
    {
        string levelId = ((LevelData)GameDataModel.Data!).levelId;
        int clears = Player.Instance.GetLevelCout(levelId);
        bool HasResult() => Player.Instance.GetLevelCout(levelId) > clears;
        PlayUntil(() => Level.HasAllStars, pace);
        if (GamePlayer.PlaysOnAfterTheLastStar)
            PlayUntil(HasResult, pace);
        RunUntil(HasResult, what: "the level's result");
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
