namespace Rezirov.Game.Content;

/// <summary>Loads one package in the background. Loaders sort by priority, the highest first, and then by age.</summary>
public abstract class AssetBundleLoader(AssetBundleManager manager, AssetBundleData data) : IComparable<AssetBundleLoader>
{
    private static readonly RunLocal<int> s_idCounter = new(() => 0);

    private int m_prority;

    public event LoadAssetCompleteHandler? onComplete;

    public AssetBundleManager bundleManager { get; } = manager;

    public AssetBundleData bundleData { get; } = data;

    public string bundleName => bundleData.fullName;

    /// <summary>The package's record while it is loaded.</summary>
    public AssetBundleInfo? bundleInfo { get; protected set; }

    public LoadState state { get; protected set; }

    public int id { get; private set; } = s_idCounter.Value++;

    public virtual bool isComplete => state is LoadState.State_Error or LoadState.State_Complete;

    public int prority
    {
        get => m_prority;
        set
        {
            if (m_prority == value)
                return;

            m_prority = value;
            RefreshPrority();
        }
    }

    /// <summary>One loader for each dependency, made at the first start.</summary>
    protected AssetBundleLoader[]? depLoaders { get; set; }

    public virtual int CompareTo(AssetBundleLoader? other) =>
        other is null ? -1 : (other.prority, id).CompareTo((prority, other.id));

    public virtual void Start() => id = s_idCounter.Value++;

    /// <summary>Called by the manager when the dependencies are in and a loading slot is free.</summary>
    public virtual void LoadBundle()
    {
    }

    /// <summary>Nothing that this package needs may wait longer than the package itself.</summary>
    public void RefreshPrority()
    {
        foreach (var dependency in depLoaders ?? [])
            dependency.prority = Math.Max(dependency.prority, prority);
    }

    /// <summary>Calls each waiting handler once.</summary>
    public void FireEvent()
    {
        var handlers = onComplete;
        onComplete = null;
        handlers?.Invoke(bundleInfo);
    }

    protected virtual void Complete()
    {
        FireEvent();
        bundleManager.LoadComplete(this);
    }

    protected virtual void Error()
    {
        state = LoadState.State_Error;
        bundleInfo = null;
        FireEvent();
        Debuger.LogWarning("Cant load AB : " + bundleName);
        bundleManager.LoadComplete(this);
    }
}
