namespace Rezirov.Game.Content;

/// <summary>Opens a packaged package where it lies, without a copy in the cache folder.</summary>
public class AndroidAssetBundleLoader(AssetBundleManager manager, AssetBundleData data) : MobileAssetBundleLoader(manager, data)
{
    protected override IEnumerator<Wait> LoadFromPackage() => LoadFromFile(SourceFile);
}
