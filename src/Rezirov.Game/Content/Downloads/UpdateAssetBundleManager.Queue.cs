namespace Rezirov.Game.Content;

// The download queue: the job at its head is worked on once a frame, one file at a time.
public sealed partial class UpdateAssetBundleManager
{
    /// <summary>The pause after a failed download, so that a server that is down is not asked sixty times a second.</summary>
    private const float RetrySeconds = 2;

    private readonly List<DownloadSourceModel> m_downloadQueue = [];
    private float m_retryTime;

    /// <summary>Queues a job behind the running one and behind all of at least its priority.</summary>
    public void BeginDownloadSource<T>(T job) where T : DownloadSourceModel
    {
        if (job.state == SourceDownloadState.Complete || m_downloadQueue.Contains(job))
            return;

        foreach (var name in job.download.Keys.Where(ABCacheExist).ToArray())
            job.download.Remove(name);

        job.state = SourceDownloadState.Waiting;
        var ahead =
            m_downloadQueue.FindLastIndex(other => other.state != SourceDownloadState.Waiting || other.priority >= job.priority);
        m_downloadQueue.Insert(ahead + 1, job);
    }

    protected override void OnUpdate()
    {
        if (m_downloadQueue is [{ state: SourceDownloadState.Complete }, ..])
            m_downloadQueue.RemoveAt(0);
        if (m_downloadQueue is [var head, ..])
            Advance(head);
    }

    private void Advance(DownloadSourceModel job)
    {
        var files = job.download;
        var done = 0;
        while (done < files.Count && IsDone(files.GetAt(done)))
            files.SetAt(done++, SourceDownloadState.Complete);

        var isComplete = done == files.Count;
        job.state = isComplete ? SourceDownloadState.Complete : SourceDownloadState.Downloading;
        job.progress = isComplete ? 1 : (float)done / files.Count;
        if (!isComplete && files.GetAt(done).Value != SourceDownloadState.Downloading && Clock.Time >= m_retryTime)
            Fetch(job, files.GetAt(done).Key);
    }

    /// <summary>A file is also done when another job has fetched it meanwhile.</summary>
    private bool IsDone(KeyValuePair<string, SourceDownloadState> file) =>
        file.Value == SourceDownloadState.Complete || ABCacheExist(file.Key);

    private void Fetch(DownloadSourceModel job, string name)
    {
        var request = ServerManager.GetRequest<DownloadFileRequeset>(Node);
        if (request.IsRequesting)
            return;

        job.download[name] = SourceDownloadState.Downloading;
        request.Send(Paths.GetCachedFile(name));
        request.OnSuccEvent += _ =>
        {
            job.download[name] = SourceDownloadState.Complete;
            if (DepAll?.GetAssetBundleInfo(name) is { } record)
                WriterCacheAll(record);
        };
        request.OnErrorEvent += _ =>
        {
            job.download[name] = PendingState(name);
            m_retryTime = Clock.Time + RetrySeconds;
        };
    }
}
