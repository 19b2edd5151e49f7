namespace Rezirov.Game.Content;

/// <param name="info">The loaded package; null when loading failed.</param>
public delegate void LoadAssetCompleteHandler(AssetBundleInfo? info);

public delegate void LoaderCompleteHandler(AssetBundleLoader info);

public delegate void LoadProgressHandler(AssetBundleLoadProgress progress);

public delegate void OnUnloadedHandler(AssetBundleInfo abi);
