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
    internal string? m_abVersion;

    private AssetBundleDataReader? m_streamingAll;

    /// <summary>The current content's list, once <see cref="InitDepFile"/> has read it.</summary>
    public AssetBundleDataReader? DepAll { get; private set; }

    public string BundleCacheDir => Paths.BundleCacheDir;

    public string DepAllFilePath => Paths.GetCachedFile(Paths.DependFileName);

    public string CacheAllFilePath => Paths.GetCachedFile("cache.all");

    public string DepAllVersionPath => Paths.GetCachedFile("version");

    private static AssetBundlePathResolver Paths => AssetBundleManager.Instance.pathResolver;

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

    internal void ReadContentLists()
    {
        m_streamingAll = AssetBundleManager.Instance.depInfoReader;
        DepAll = ReadList(DepAllFilePath);
        foreach (var (name, cached) in m_cacheAll)
        {
            if (DepAll.GetAssetBundleInfo(name) is { } current && current.hash != cached.hash)
                m_updateAll.Add(name);
        }
    }

    private void SaveCacheList() => new AssetBundleDataWriter().Save(CacheAllFilePath, [.. m_cacheAll.Values]);

    private SourceDownloadState PendingState(string name) =>
        m_updateAll.Contains(name) ? SourceDownloadState.Update : SourceDownloadState.Download;
}
