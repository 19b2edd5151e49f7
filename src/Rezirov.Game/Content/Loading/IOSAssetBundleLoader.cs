namespace Rezirov.Game.Content;

/// <summary>
/// The loader for a platform whose packaged folder is plain files, made by a manager that overrides
/// <see cref="AssetBundleManager.CreateLoader(AssetBundleData)"/>: it differs from <see cref="AndroidAssetBundleLoader"/> only
/// in the form of the address, which here is the same.
/// </summary>
public sealed class IOSAssetBundleLoader(AssetBundleManager manager, AssetBundleData data)
    : AndroidAssetBundleLoader(manager, data);
