/*
 * Runs one package load as a state machine. Start begins the dependencies and counts them down; at
 * zero the loader is enqueued, and the manager later calls LoadBundle, whose routine opens the
 * file and ends in Complete, or in Error when the copy into the cache fails. Complete builds the
 * record and ties it to the dependencies' records. Unloading that record resets the loader.
 */
namespace Rezirov.Game.Content;

/// <summary>
/// Loads a package after its dependencies: from the cache folder, else from the packaged one by way of the cache.
/// </summary>
public class MobileAssetBundleLoader(AssetBundleManager manager, AssetBundleData data) : AssetBundleLoader(manager, data)
{
    /// <summary>
    /// The shared name lets the manager's RemoveAll stop these routines together.
    /// </summary>
    internal const string RoutineName = nameof(LoadBundle);

    private int m_currentLoadingDepCount;
    private Package? m_bundle;

    protected string CachedFile => bundleManager.pathResolver.GetCachedFile(bundleName);

    protected string SourceFile => bundleManager.pathResolver.GetBundleSourceFile(bundleName);

    public override void Start()
    {
        // A start during State_Loading does nothing, because the running load will call the
        // handlers added meanwhile.
        switch (state)
        {
            case LoadState.State_None:
                state = LoadState.State_Loading;
                LoadDependencies();
                break;
            case LoadState.State_Error:
                Error();
                break;
            case LoadState.State_Complete:
                Complete();
                break;
        }
    }

    public override void LoadBundle() =>
        bundleManager.StartRoutine(File.Exists(CachedFile) ? LoadFromCachedFile() : LoadFromPackage(), RoutineName);

    protected virtual IEnumerator<Wait> LoadFromCachedFile() => LoadFromFile(CachedFile);

    protected virtual IEnumerator<Wait> LoadFromPackage()
    {
        yield return Wait.NextFrame;
        if (PersistentManager.TryCopy(SourceFile, CachedFile))
            yield return Wait.For(LoadFromFile(CachedFile));
        else
            Error();
    }

    protected IEnumerator<Wait> LoadFromFile(string path)
    {
        yield return Wait.NextFrame;
        m_bundle = Package.Open(path);
        Complete();
    }

    protected override void Complete()
    {
        // A loader started again after completion already has its record, so only the handlers and
        // the manager are told.
        if (bundleInfo is null)
        {
            state = LoadState.State_Complete;
            bundleInfo = bundleManager.CreateBundleInfo(bundleData, m_bundle);
            bundleInfo.onUnloaded = OnBundleUnload;
            foreach (var dependency in depLoaders ?? [])
                bundleInfo.AddDependency(dependency.bundleInfo);
        }

        m_bundle = null;
        base.Complete();
    }

    private void LoadDependencies()
    {
        depLoaders ??= [.. bundleData.dependencies.Select(name => bundleManager.CreateLoader(name, null))];
        RefreshPrority();

        // The count starts at one, so that a dependency that ends at once cannot queue this loader early.
        m_currentLoadingDepCount = 1;
        foreach (var dependency in depLoaders.Where(dependency => !dependency.isComplete))
        {
            m_currentLoadingDepCount++;
            dependency.onComplete += OnDepComplete;
            dependency.Start();
        }

        // Takes off the extra one: with two pending dependencies the count goes from 3 to 2 here,
        // and with none from 1 to 0, which queues the loader at once.
        OnDepComplete(null);
    }

    /// <summary>
    /// A failed dependency, reported as null, counts down too, so the package still loads without
    /// it.
    /// </summary>
    private void OnDepComplete(AssetBundleInfo? info)
    {
        if (--m_currentLoadingDepCount == 0)
            bundleManager.Enqueue(this);
    }

    private void OnBundleUnload(AssetBundleInfo info)
    {
        // Back to State_None, so that the next Start loads afresh instead of reporting a record
        // that is gone.
        bundleInfo = null;
        state = LoadState.State_None;
        prority = 0;
    }
}
