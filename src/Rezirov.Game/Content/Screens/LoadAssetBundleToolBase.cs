namespace Rezirov.Game.Content;

/// <summary>A component that borrows packaged assets by short name. A package stays open while anyone holds its asset.</summary>
public abstract class LoadAssetBundleToolBase : Component
{
    private static readonly RunLocal<Dictionary<string, CacheModel>> s_cache = new(() => []);

    /// <summary>Whether the assets go back when the component is disabled, or only when it is destroyed.</summary>
    public bool m_isOnDisableUnload;

    private readonly Dictionary<string, List<object>> m_temporary = [];

    public static CacheModel Cache(string path)
    {
        if (!s_cache.Value.TryGetValue(path, out var model))
            s_cache.Value[path] = model = new CacheModel(AssetBundleManager.Instance.LoadSN(path));
        return model;
    }

    /// <summary>Gives back assets of one package, and unloads it when none is out any more.</summary>
    public static void Remove(string path, List<object> assets)
    {
        if (!s_cache.Value.TryGetValue(path, out var model))
            return;

        assets.ForEach(model.Remove);
        if (model.assets.Count > 0)
            return;

        model.ab?.Unload();
        s_cache.Value.Remove(path);
    }

    /// <summary>Gives back everything that this component took.</summary>
    public void UnLoadAB()
    {
        foreach (var (path, assets) in m_temporary)
            Remove(path, assets);
        m_temporary.Clear();
    }

    protected T? Borrow<T>(string path) where T : class, IAsset<T>
    {
        if (Cache(path).Load<T>() is not { } asset)
            return null;

        m_temporary.TryAdd(path, []);
        m_temporary[path].Add(asset);
        return asset;
    }

    protected override void OnDisable()
    {
        if (m_isOnDisableUnload)
            UnLoadAB();
    }

    protected override void OnDestroy() => UnLoadAB();

    public sealed class CacheModel(Package? ab)
    {
        public readonly Package? ab = ab;

        /// <summary>One entry for each hand-out, which makes it the package's use count.</summary>
        public readonly List<object> assets = [];

        public T? Load<T>() where T : class, IAsset<T>
        {
            var asset = ab.LoadAsset<T>();
            if (asset is not null)
                assets.Add(asset);
            return asset;
        }

        public void Remove(object asset) => assets.Remove(asset);
    }
}
