namespace Rezirov.Game.Content;

/// <summary>The two folders of packages: the packaged one, which is read-only, and the cache of downloaded ones.</summary>
public class AssetBundlePathResolver
{
    private static readonly RunLocal<AssetBundlePathResolver?> s_instance = new();

    private string? m_cacheDir;

    public AssetBundlePathResolver() => s_instance.Value = this;

    /// <summary>The resolver that was made last.</summary>
    public static AssetBundlePathResolver? instance => s_instance.Value;

    public virtual string BundleSaveDirName => "AssetBundles";

    public virtual string DependFileName => "dep.all";

    /// <summary>The cache folder, which exists once this has been read.</summary>
    public virtual string BundleCacheDir =>
        m_cacheDir ??= Directory.CreateDirectory(Path.Join(App.DataFolder, BundleSaveDirName)).FullName;

    /// <summary>The path of a file in the packaged folder.</summary>
    public virtual string GetBundleSourceFile(string path) => Path.Join(App.ContentFolder, BundleSaveDirName, path);

    public string GetCachedFile(string path) => Path.Join(BundleCacheDir, path);
}
