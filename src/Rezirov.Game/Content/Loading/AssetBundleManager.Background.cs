namespace Rezirov.Game.Content;

// Loading in the background: by priority, with dependencies, in batches. A batch lasts until nothing is left to load.
public partial class AssetBundleManager
{
    /// <summary>How many packages may be loading at once.</summary>
    public const int MAX_REQUEST = 100;

    private readonly Dictionary<string, AssetBundleLoader> m_loaderCache = [];

    /// <summary>Asked for since the last frame.</summary>
    private readonly HashSet<AssetBundleLoader> m_unstarted = [];

    /// <summary>Asked for during this batch.</summary>
    private readonly HashSet<AssetBundleLoader> m_batch = [];

    /// <summary>Of those, the ones that are started and not finished.</summary>
    private readonly HashSet<AssetBundleLoader> m_unfinished = [];

    /// <summary>Waiting for a slot, their dependencies being in.</summary>
    private readonly List<AssetBundleLoader> m_requestQueue = [];

    private readonly HashSet<AssetBundleLoader> m_inSlot = [];
    private AssetBundleLoadProgress m_progress = new();

    public event LoadProgressHandler? onProgress;

    public bool isCurrentLoading { get; private set; }

    public AssetBundleLoader LoadAsync(string path, LoadAssetCompleteHandler? handler) => LoadAsync(path, 0, handler);

    /// <summary>Loads the package of an asset's full name. The handler runs on a later frame, with null on failure.</summary>
    public AssetBundleLoader LoadAsync(string path, int prority, LoadAssetCompleteHandler? handler)
    {
        var loader = CreateLoader(PackageName.OfAsset(path), path);
        loader.prority = prority;
        loader.onComplete += handler;
        isCurrentLoading = true;
        m_unstarted.Add(loader);
        m_batch.Add(loader);
        return loader;
    }

    /// <summary>
    /// The one loader of a package, found by its file name or else by the short name <paramref name="oriName"/>.
    /// </summary>
    public AssetBundleLoader CreateLoader(string abFileName, string? oriName)
    {
        var data = depInfoReader?.GetAssetBundleInfo(abFileName);
        if (data is null && oriName is not null)
            data = depInfoReader?.GetAssetBundleInfoByShortName(oriName.ToLowerInvariant());
        if (data is null)
            return new MissAssetBundleLoader(this);

        if (!m_loaderCache.TryGetValue(data.fullName, out var loader))
            m_loaderCache[data.fullName] = loader = CreateLoader(data);
        return loader;
    }

    public void Enqueue(AssetBundleLoader loader) => m_requestQueue.Add(loader);

    internal void LoadComplete(AssetBundleLoader loader)
    {
        m_inSlot.Remove(loader);
        m_unfinished.Remove(loader);
        m_progress.loader = loader;
        m_progress.complete = m_progress.total - m_unfinished.Count;
        onProgress?.Invoke(m_progress);

        if (m_unfinished.Count > 0 || m_unstarted.Count > 0)
            return;

        isCurrentLoading = false;
        foreach (var finished in m_batch)
            finished.bundleInfo?.ResetLifeTime();
        m_batch.Clear();
    }

    protected virtual AssetBundleLoader CreateLoader(AssetBundleData data) => new MobileAssetBundleLoader(this, data);

    protected override void OnUpdate()
    {
        if (!isCurrentLoading)
            return;

        StartNewLoaders();
        FillSlots();
    }

    private void StartNewLoaders()
    {
        if (m_unstarted.Count == 0)
            return;

        // Taken out first, since a handler that runs inside a start may ask for more.
        var loaders = ListPool<AssetBundleLoader>.Get();
        loaders.AddRange(m_unstarted);
        m_unstarted.Clear();
        m_unfinished.UnionWith(loaders);
        m_progress = new AssetBundleLoadProgress { total = m_unfinished.Count };
        loaders.ForEach(loader => loader.Start());
        ListPool<AssetBundleLoader>.Release(loaders);
    }

    private void FillSlots()
    {
        m_requestQueue.Sort();
        while (m_inSlot.Count < MAX_REQUEST && m_requestQueue is [var loader, ..])
        {
            m_requestQueue.RemoveAt(0);
            if (!loader.isComplete && m_inSlot.Add(loader))
                loader.LoadBundle();
        }
    }

    private void ForgetLoaders()
    {
        m_loaderCache.Clear();
        m_unstarted.Clear();
        m_batch.Clear();
        m_unfinished.Clear();
        m_requestQueue.Clear();
        m_inSlot.Clear();
        isCurrentLoading = false;
    }
}
