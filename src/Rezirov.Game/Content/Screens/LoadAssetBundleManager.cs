namespace Rezirov.Game.Content;

/// <summary>Hands out assets from content packages by file name, and keeps the packages open until the screen is left.</summary>
public sealed class LoadAssetBundleManager : BaseInstance<LoadAssetBundleManager>, IOnUIChange
{
    private readonly Dictionary<UIStatusName, Dictionary<string, CacheModel>> m_cache = [];

    /// <summary>A picture of the course, by its name without ending.</summary>
    public static Sprite? LoadPicture(string name) => Instance.Load<Sprite>(name + ".png");

    /// <summary>The asset of that file name, in any letter case; null when no package here holds it.</summary>
    public T? Load<T>(string assetName) where T : class, IAsset<T>
    {
        var shortName = assetName.ToLowerInvariant();
        return FindRecord(list => list.GetAssetBundleInfoByShortName(shortName)) is { } record
            ? Cache(record.fullName).Load<T>()
            : null;
    }

    /// <summary>
    /// The package of that full name, kept under the screen that is shown or being opened, also when a popup asks.
    /// </summary>
    public CacheModel Cache(string bundleName)
    {
        var screen = UIManager.Instance.NextStatusUI;
        if (!m_cache.TryGetValue(screen, out var models))
            m_cache[screen] = models = [];

        // A package that was missing may have been downloaded since, without a change of screen.
        if (models.GetValueOrDefault(bundleName) is not { ab.IsLoaded: true } model)
            models[bundleName] = model = new CacheModel(bundleName);
        return model;
    }

    public void OnBeforeChange(UIStatusName previous, UIStatusName next)
    {
        if (!m_cache.Remove(previous, out var models))
            return;

        foreach (var model in models.Values)
            model.UnloadAll();
    }

    public void OnAfterChange(UIStatusName previous, UIStatusName next)
    {
    }

    /// <summary>Looks in the packaged list, then in the downloaded one.</summary>
    internal static AssetBundleData? FindRecord(Func<AssetBundleDataReader, AssetBundleData?> find)
    {
        return In(AssetBundleManager.InstanceOrNull?.depInfoReader) ?? In(UpdateAssetBundleManager.InstanceOrNull?.DepAll);

        AssetBundleData? In(AssetBundleDataReader? list) => list is null ? null : find(list);
    }

    protected override void OnWake() => UIManager.Instance.RegisterObserver(this);

    protected override void OnDestroy() => Sole<UIManager>.Instance?.UnRegisterObserver(this);

    public sealed class CacheModel(string bundleName) : DependModel(bundleName)
    {
        /// <summary>The package's asset, the same object at every call.</summary>
        public T? Load<T>() where T : class, IAsset<T> => ab.LoadAsset<T>();
    }
}
