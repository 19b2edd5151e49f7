namespace Rezirov.Game.Content;

/// <summary>
/// Opens a packaged package where it lies, without a copy in the cache folder: the loader for a platform whose packaged files
/// can be read in place, made by a manager that overrides <see cref="AssetBundleManager.CreateLoader(AssetBundleData)"/>. The
/// desktop copies
/// instead, with <see cref="MobileAssetBundleLoader"/>.
/// </summary>
public class AndroidAssetBundleLoader(AssetBundleManager manager, AssetBundleData data) : MobileAssetBundleLoader(manager, data)
{
    protected override IEnumerator<Wait> LoadFromPackage() => LoadFromFile(SourceFile);
}
