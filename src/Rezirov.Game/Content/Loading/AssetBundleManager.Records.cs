namespace Rezirov.Game.Content;

// The records of the packages that were loaded in the background, and the sweep that unloads the unused ones.
public partial class AssetBundleManager
{
    private const float SweepSeconds = 5;
    private const int MostRemovalsPerSweep = 20;

    private static readonly RunLocal<bool> s_enableLog = new(() => true);

    private readonly Dictionary<string, AssetBundleInfo> m_loadedAssetBundle = [];

    /// <summary>Whether unloading a package is logged.</summary>
    public static bool enableLog
    {
        get => s_enableLog.Value;
        set => s_enableLog.Value = value;
    }

    /// <summary>The record of an asset's package while it is loaded.</summary>
    public AssetBundleInfo? GetBundleInfo(string key) => m_loadedAssetBundle.GetValueOrDefault(PackageName.OfAsset(key));

    public void RemoveBundle(string key)
    {
        if (GetBundleInfo(key) is { } info)
            Remove(info);
    }

    public void CheckUnusedBundle() => UnloadUnusedBundle(force: false);

    /// <summary>
    /// Unloads some unused packages, and with them the dependencies that this frees. Waits out a batch unless forced.
    /// </summary>
    public void UnloadUnusedBundle(bool force)
    {
        for (var removed = 0; removed < MostRemovalsPerSweep && (force || !isCurrentLoading); removed++)
        {
            if (FindUnused() is not { } unused)
                return;

            Remove(unused);
        }
    }

    /// <summary>Gives up every load and unloads every record.</summary>
    public void RemoveAll()
    {
        StopRoutine(MobileAssetBundleLoader.RoutineName);
        ForgetLoaders();
        foreach (var info in m_loadedAssetBundle.Values.ToArray())
            Remove(info);
    }

    internal AssetBundleInfo CreateBundleInfo(AssetBundleData data, Package? bundle) =>
        m_loadedAssetBundle[data.fullName] = new AssetBundleInfo(data, bundle);

    protected override void OnWake() => StartRoutine(Sweep());

    protected override void OnDestroy() => RemoveAll();

    private IEnumerator<Wait> Sweep()
    {
        while (true)
        {
            CheckUnusedBundle();
            yield return Wait.Seconds(SweepSeconds);
        }
    }

    private AssetBundleInfo? FindUnused()
    {
        foreach (var info in m_loadedAssetBundle.Values)
        {
            if (info.isUnused)
                return info;
        }

        return null;
    }

    private void Remove(AssetBundleInfo info)
    {
        m_loadedAssetBundle.Remove(info.bundleName);
        info.Dispose();
    }
}
