namespace Rezirov.Game.Content;

// What each kind of screen needs. A job is built on first request and kept for the run.
public sealed partial class UpdateAssetBundleManager
{
    private static readonly string[] s_voiceTreeTemplates =
        ["UIVoiceTree.prefab", "UIVoiceTreeItem.prefab", "UIVoiceTreeDayItem.prefab"];

    private readonly Dictionary<int, SevenDayDownloadSourceModel> m_sevenDaySource = [];
    private readonly Dictionary<int, VoiceTreeDownloadSourceModel> m_voiceTree = [];
    private Dictionary<string, LessonDownloadSourceModel>? m_lessonSource;
    private DownloadSourceModel? m_wordRecord;

    /// <summary>The job of every lesson, by lesson id.</summary>
    public Dictionary<string, LessonDownloadSourceModel> GetLessonDownloadState() =>
        m_lessonSource ??= ConfigManager.Rows<ConfigLessonModel>()
            .DistinctBy(lesson => lesson.id)
            .ToDictionary(lesson => lesson.id, LessonJob);

    /// <summary>The jobs asked for so far, by day, this one's included.</summary>
    public Dictionary<int, SevenDayDownloadSourceModel> GetSevenDayDownloadState(Activity activity)
    {
        if (!m_sevenDaySource.ContainsKey(activity.index))
        {
            var job = new SevenDayDownloadSourceModel { dayId = activity.index, priority = DownloadPriority.High };
            m_sevenDaySource[activity.index] = Fill(job, AssetsOf(activity.ac1.Concat(activity.ac2)));
        }

        return m_sevenDaySource;
    }

    /// <summary>The jobs asked for so far, by week, this one's included. A week without a row has only the templates.</summary>
    public Dictionary<int, VoiceTreeDownloadSourceModel> GetVoiceTreeDownloadState(int weekId)
    {
        if (!m_voiceTree.ContainsKey(weekId))
        {
            var job = new VoiceTreeDownloadSourceModel { weekId = weekId, priority = DownloadPriority.High };
            m_voiceTree[weekId] = Fill(job, [.. AssetsOf(WordsOfWeek(weekId)), .. s_voiceTreeTemplates]);
        }

        return m_voiceTree;
    }

    /// <summary>The job for the sounds of the word list. There is one for the run: later calls ignore their argument.</summary>
    public DownloadSourceModel GetWordRecordDownloadState(List<string> wordDataList) =>
        m_wordRecord ??=
            Fill(new DownloadSourceModel { priority = DownloadPriority.High }, AssetsOf(wordDataList, pictures: false));

    private LessonDownloadSourceModel LessonJob(ConfigLessonModel lesson) => Fill(
        new LessonDownloadSourceModel { lessonId = lesson.id, priority = DownloadPriority.Normal },
        [
            .. AssetsOf(ConfigLessonLevelModel.GetLevelAllSource(lesson.levels)),
            .. ConfigLessonSourceModel.GetSourceList(lesson.id),
        ]);

    private static IEnumerable<string> WordsOfWeek(int weekId) => ConfigVoiceTreeModel.GetModel(weekId) is { } week
        ? Enum.GetValues<DayOfWeek>()
            .Where(day => day != DayOfWeek.Sunday)
            .Select(day => week.On(day).Split('/').ElementAtOrDefault(1) ?? "")
        : [];

    /// <summary>The short names of the sounds and pictures that content ids may use, the last id's first.</summary>
    private static List<string> AssetsOf(IEnumerable<string> ids, bool pictures = true)
    {
        string[] extensions = pictures ? [".mp3", ".png"] : [".mp3"];
        return [.. AddMapSource(ids).Reverse().SelectMany(name => extensions.Select(extension => name + extension))];
    }

    /// <summary>Each id with its two answers, after whatever the map tables lend to the three.</summary>
    private static IEnumerable<string> AddMapSource(IEnumerable<string> ids) => ids
        .Where(id => id.Length > 0)
        .Distinct()
        .Select(id => new[] { id, id + SentenceItem.NoSuffix, id + SentenceItem.YesSuffix })
        .SelectMany(names => names.SelectMany(BorrowedBy).OfType<string>().Concat(names))
        .Distinct();

    private static string?[] BorrowedBy(string id) =>
    [
        ConfigMapWordModel.GetModel(id)?.word,
        ConfigMapSpriteModel.GetModel(id)?.sprite,
        ConfigMapSoundModel.GetModel(id)?.sound,
    ];

    /// <summary>Gives the job the missing and stale packages of those assets. Packaged and unknown names are skipped.</summary>
    private T Fill<T>(T job, List<string> shortNames) where T : DownloadSourceModel
    {
        var visited = new HashSet<string>();
        foreach (var shortName in shortNames.Select(name => name.ToLowerInvariant()))
        {
            if (m_streamingAll?.GetFullName(shortName) is null)
                AddPackage(DepAll?.GetAssetBundleInfoByShortName(shortName));
        }

        if (job.download.ContainsValue(SourceDownloadState.Update))
            job.state = SourceDownloadState.Update;
        else if (job.download.Count > 0)
            job.state = SourceDownloadState.Download;
        else
            job.state = shortNames.Count > 0 ? SourceDownloadState.Complete : SourceDownloadState.None;
        return job;

        void AddPackage(AssetBundleData? record)
        {
            if (record is null || !visited.Add(record.fullName))
                return;

            if (!ABCacheExist(record.fullName))
                job.download[record.fullName] = PendingState(record.fullName);
            foreach (var dependency in record.dependencies)
                AddPackage(DepAll?.GetAssetBundleInfo(dependency));
        }
    }
}
