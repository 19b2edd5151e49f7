namespace Rezirov.Game.Content;

/// <summary>Would differ from its base only in the form of the address, and the packaged folder is plain files.</summary>
public sealed class IOSAssetBundleLoader(AssetBundleManager manager, AssetBundleData data)
    : AndroidAssetBundleLoader(manager, data);
