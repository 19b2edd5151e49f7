using System.Text;

namespace Rezirov.Game.Content;

/// <summary>
/// Decides what must be downloaded and downloads it. This file has the lists: "dep.all" names the current content,
/// "cache.all" what the cache folder holds, and a package whose hash differs between the two is stale.
/// </summary>
public sealed partial class UpdateAssetBundleManager : BaseInstance<UpdateAssetBundleManager>
{
    private readonly OrderedDictionary<string, AssetBundleData> m_cacheAll = [];

    /// <summary>The packages that were stale at start-up.</summary>
    private readonly HashSet<string> m_updateAll = [];

    /// <summary>The content version of the "dep.all" in the cache folder.</summary>
    private string? m_abVersion;

    private AssetBundleDataReader? m_streamingAll;

    /// <summary>The current content's list, once <see cref="InitDepFile"/> has read it.</summary>
    public AssetBundleDataReader? DepAll { get; private set; }

    /// <summary>The release's download address. A relative one lies on the logic server, whose port may change.</summary>
    public string ABDownloadUrl
    {
        get
        {
            var url = ConfigVersionModel.GetVersion()?.ABDownloadUrl ?? "";
            return WebCall.IsWebAddress(url) ? url : Utility.CombineUrl(ServerInfo.LogicServer, url);
        }
    }

    public string BundleCacheDir => Paths.BundleCacheDir;

    public string DepAllFilePath => Paths.GetCachedFile(Paths.DependFileName);

    public string CacheAllFilePath => Paths.GetCachedFile("cache.all");

    public string DepAllVersionPath => Paths.GetCachedFile("version");

    private static AssetBundlePathResolver Paths => AssetBundleManager.Instance.pathResolver;

    /// <summary>
    /// Brings the content list up to date, downloading it when asked to or when it is missing, garbage or old, and finds the
    /// stale packages. One of the two callbacks runs; <paramref name="then"/> inside this call if nothing is downloaded.
    /// </summary>
    public void InitDepFile(bool update, Action? then, Action? failed = null)
    {
        var isOld = ConfigVersionModel.GetVersion()?.HasNewerContentThan(m_abVersion) == true;
        if (!update && !isOld && AssetBundleDataReader.IsTextList(PersistentManager.LoadStream(DepAllFilePath)))
        {
            ReadContentLists();
            then?.Invoke();
            return;
        }

        var request = ServerManager.GetRequest<DownloadFileRequeset>(Node);
        request.Send(DepAllFilePath);
        request.OnErrorEvent += _ => failed?.Invoke();
        request.OnSuccEvent += _ =>
        {
            ReadContentLists();
            then?.Invoke();
            // Only now, since the callback may have stored a newer version table.
            SaveContentVersion();
        };
    }

    /// <summary>Whether the package is cached and current.</summary>
    public bool ABCacheExist(string name) => m_cacheAll.ContainsKey(name) && !m_updateAll.Contains(name);

    /// <summary>Notes a downloaded package in the cache list.</summary>
    public void WriterCacheAll(AssetBundleData record)
    {
        m_cacheAll[record.fullName] = record;
        SaveCacheList();
    }

    protected override void OnWake()
    {
        var files = Directory.EnumerateFiles(BundleCacheDir, "*" + PackageName.Extension).Select(Path.GetFileName).ToHashSet();
        foreach (var record in ReadList(CacheAllFilePath).infoMap.Values.Where(record => files.Contains(record.fullName)))
            m_cacheAll[record.fullName] = record;
        SaveCacheList();

        if (PersistentManager.LoadStream(DepAllVersionPath) is { } version)
            m_abVersion = new StringReader(Encoding.UTF8.GetString(version)).ReadLine();
    }

    private static AssetBundleDataReader ReadList(string path)
    {
        var list = new AssetBundleDataReader();
        list.Read(new MemoryStream(PersistentManager.LoadStream(path) ?? []));
        return list;
    }

    private void ReadContentLists()
    {
        m_streamingAll = AssetBundleManager.Instance.depInfoReader;
        DepAll = ReadList(DepAllFilePath);
        foreach (var (name, cached) in m_cacheAll)
        {
            if (DepAll.GetAssetBundleInfo(name) is { } current && current.hash != cached.hash)
                m_updateAll.Add(name);
        }
    }

    private void SaveContentVersion()
    {
        m_abVersion = ConfigVersionModel.GetVersion()?.abVersion;
        PersistentManager.SaveStream(DepAllVersionPath, Encoding.UTF8.GetBytes(m_abVersion + "\n"));
    }

    private void SaveCacheList() => new AssetBundleDataWriter().Save(CacheAllFilePath, [.. m_cacheAll.Values]);

    private SourceDownloadState PendingState(string name) =>
        m_updateAll.Contains(name) ? SourceDownloadState.Update : SourceDownloadState.Download;
}
