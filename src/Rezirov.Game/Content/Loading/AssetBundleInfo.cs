namespace Rezirov.Game.Content;

/// <summary>A package that was loaded in the background. It stays while it is retained or an object that uses it lives.</summary>
public class AssetBundleInfo(AssetBundleData data, Package? bundle)
{
    public OnUnloadedHandler? onUnloaded;

    /// <summary>Seconds for which a package stays after loading, used or not.</summary>
    public float minLifeTime = 5;

    private readonly HashSet<AssetBundleInfo> m_deps = [];
    private readonly List<string> m_depChildren = [];
    private readonly List<WeakReference<SceneObject>> m_references = [];
    private float m_readyTime = Clock.Time;
    private object? m_mainObject;

    public AssetBundleData data { get; } = data;

    /// <summary>Null once unloaded, or when the file could not be opened.</summary>
    public Package? bundle { get; private set; } = bundle;

    public string bundleName => data.fullName;

    public int refCount { get; private set; }

    /// <summary>The packages that this one needs.</summary>
    public IReadOnlyCollection<AssetBundleInfo> deps => m_deps;

    /// <summary>The names of the packages that need this one.</summary>
    public IReadOnlyList<string> depChildren => m_depChildren;

    public bool isUnused => refCount <= 0 && UpdateReference() == 0 && Clock.Time - m_readyTime > minLifeTime;

    /// <summary>The package's asset, loaded on first use.</summary>
    public virtual T? mainObject<T>() where T : class, IAsset<T>
    {
        m_mainObject ??= bundle.LoadAsset<T>();

        // Nothing depends on a root package, so its asset is all that is worth keeping.
        if (m_mainObject is not null && data.compositeType == AssetBundleExportType.Root)
            UnloadBundle();
        return m_mainObject as T;
    }

    public void Retain() => refCount++;

    public void Release() => refCount--;

    /// <summary>Keeps the package for as long as <paramref name="owner"/> lives.</summary>
    public void Retain(SceneObject? owner)
    {
        if (owner is null)
            throw new ArgumentNullException(nameof(owner), "Please set the user!");

        if (!m_references.Exists(reference => TargetOf(reference) == owner))
            m_references.Add(new WeakReference<SceneObject>(owner));
    }

    public void Release(SceneObject owner) => m_references.RemoveAll(reference => TargetOf(reference) == owner);

    public T? Require<T>(SceneObject user) where T : class, IAsset<T>
    {
        Retain(user);
        return mainObject<T>();
    }

    /// <param name="bindToObject">Whether the user is the component's object rather than the component.</param>
    public T? Require<T>(Component user, bool bindToObject) where T : class, IAsset<T> =>
        Require<T>(bindToObject && user.IsAlive ? user.Node : user);

    /// <summary>A copy of the package's template, which keeps the package loaded; null for any other asset.</summary>
    public virtual Node? Instantiate(bool enable = true) => Copy(enable, place: null);

    public virtual Node? Instantiate(Vector2 position, float rotation, bool enable = true) =>
        Copy(enable, copy => (copy.Position, copy.Rotation) = (position, rotation));

    public void AddDependency(AssetBundleInfo? target)
    {
        if (target is null || !m_deps.Add(target))
            return;

        target.Retain();
        target.m_depChildren.Add(bundleName);
    }

    public void ResetLifeTime() => m_readyTime = Clock.Time;

    /// <summary>Forgets the users that are gone and counts the rest.</summary>
    public int UpdateReference()
    {
        m_references.RemoveAll(reference => !TargetOf(reference).Exists());
        return m_references.Count;
    }

    /// <summary>Closes the package. An asset already taken from it stays usable.</summary>
    public void UnloadBundle()
    {
        if (bundle is null)
            return;

        if (AssetBundleManager.enableLog)
            Debuger.Log($"Unload : {(int)data.compositeType} >> {data.debugName}");
        bundle.Unload();
        bundle = null;
    }

    public virtual void Dispose()
    {
        UnloadBundle();
        foreach (var dependency in m_deps)
        {
            dependency.m_depChildren.Remove(bundleName);
            dependency.Release();
        }

        m_deps.Clear();
        m_depChildren.Clear();
        m_references.Clear();
        onUnloaded?.Invoke(this);
    }

    private static SceneObject? TargetOf(WeakReference<SceneObject> reference) =>
        reference.TryGetTarget(out var user) ? user : null;

    private Node? Copy(bool enable, Action<Node>? place)
    {
        if (mainObject<Template>() is not { } template)
            return null;

        // Made under a sleeping parent, so that nothing wakes before the copy is named, placed and switched.
        var cradle = new Node { Active = false };
        var copy = template.Instantiate(cradle);
        copy.Name = template.Name;
        copy.Active = enable;
        place?.Invoke(copy);
        copy.SetParent(null, keepWorldPosition: true);
        cradle.DestroyNow();
        Retain(copy);
        return copy;
    }
}
