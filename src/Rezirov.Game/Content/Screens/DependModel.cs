namespace Rezirov.Game.Content;

/// <summary>A package that is open together with everything it depends on.</summary>
public class DependModel
{
    /// <summary>The open packages by full name. Models that name the same package share it.</summary>
    private static readonly RunLocal<Dictionary<string, Package>> s_abCache = new(() => []);

    private readonly List<DependModel> m_dependList = [];

    public DependModel(string bundleName) : this(bundleName, [bundleName])
    {
    }

    private DependModel(string bundleName, HashSet<string> opened)
    {
        this.bundleName = bundleName;
        LoadAll(opened);
    }

    public string bundleName { get; }

    /// <summary>Null when the package could not be opened.</summary>
    public Package? ab { get; private set; }

    public IReadOnlyList<DependModel> dependList => m_dependList;

    /// <summary>Opens the dependencies, then the package itself.</summary>
    public void LoadAll() => LoadAll([bundleName]);

    /// <summary>Closes the dependencies, then the package itself, unless another model has closed it already.</summary>
    public void UnloadAll()
    {
        m_dependList.ForEach(dependency => dependency.UnloadAll());
        if (s_abCache.Value.Remove(bundleName, out var package))
            package.Unload();
    }

    /// <param name="opened">The names met so far: a downloaded list may hold a cycle.</param>
    private void LoadAll(HashSet<string> opened)
    {
        var record = LoadAssetBundleManager.FindRecord(list => list.GetAssetBundleInfo(bundleName));
        m_dependList.Clear();
        foreach (var dependency in record?.dependencies ?? [])
        {
            if (opened.Add(dependency))
                m_dependList.Add(new DependModel(dependency, opened));
        }

        ab = s_abCache.Value.GetValueOrDefault(bundleName) ?? AssetBundleManager.Instance.LoadBN(bundleName);
        if (ab is not null)
            s_abCache.Value[bundleName] = ab;
    }
}
