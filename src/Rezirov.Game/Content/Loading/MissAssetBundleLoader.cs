namespace Rezirov.Game.Content;

/// <summary>The answer to a name that no list has: it fails as soon as it starts.</summary>
public sealed class MissAssetBundleLoader(AssetBundleManager manager) : AssetBundleLoader(manager, new AssetBundleData())
{
    public override void Start() => Error();
}
