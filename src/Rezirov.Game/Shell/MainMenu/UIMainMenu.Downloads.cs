namespace Rezirov.Game.Shell;

// The voice tree and the word book open once their content is on the device.
public sealed partial class UIMainMenu
{
    private const int NoWeek = -1;
    private const int LessonIdLength = 5;

    /// <summary>The statements and questions of the lessons that the child has finished.</summary>
    private readonly List<string> m_wordlist = [];

    /// <summary>The voice tree's current week; -1 when there is none.</summary>
    public int WeekId { get; private set; } = NoWeek;

    private Node DownLoadPro => Child();
    private Image ImageDLPro => Child<Image>();
    private Node DownLoadProWordList => Child();
    private Image ImageDLProWordList => Child<Image>();

    public void StartWordlist()
    {
        var finished = Player.Instance.LessonData.Where(course => course.status > (int)LessonState.Open)
            .Select(course => course.id)
            .ToHashSet();
        m_wordlist.AddRange(ConfigManager.Rows<ConfigSayLibraryModel>().Select(row => row.id)
            .Concat(ConfigManager.Rows<ConfigAskLibraryModel>().Select(row => row.id))
            .Where(id => id.Length >= LessonIdLength && finished.Contains(id[..LessonIdLength])));
    }

    private static IEnumerator<Wait> Watch(DownloadSourceModel job, Node bar, Image fill, Action open)
    {
        bar.Active = true;
        while (job.state != SourceDownloadState.Complete)
        {
            fill.FillAmount = job.progress;
            yield return Wait.NextFrame;
        }

        bar.Active = false;
        open();
    }

    private void OnClickVoiceTree(PointerEvent eventData)
    {
        if (WeekId == NoWeek)
        {
            UIUtility.Tips(Localization.Get("menu_voice_tree_resting"));
            return;
        }

        var job = UpdateAssetBundleManager.Instance.GetVoiceTreeDownloadState(WeekId)[WeekId];
        FetchThen(job, DownLoadPro, ImageDLPro, () => UIManager.Instance.Open(UIStatusName.UIVoiceTree));
    }

    private void OnClickWordList(PointerEvent eventData)
    {
        var job = UpdateAssetBundleManager.Instance.GetWordRecordDownloadState(m_wordlist);
        FetchThen(job, DownLoadProWordList, ImageDLProWordList, () => UIManager.Instance.Open(UIPopupName.UIWordList));
    }

    /// <summary>A further tap queues a job again only if it has failed, and never watches it twice.</summary>
    private void FetchThen(DownloadSourceModel job, Node bar, Image fill, Action open)
    {
        if (job.state != SourceDownloadState.Complete)
            UpdateAssetBundleManager.Instance.BeginDownloadSource(job);
        if (!bar.Active)
            StartRoutine(Watch(job, bar, fill, open));
    }
}
