namespace Rezirov.Game.Content;

/// <summary>How far the running batch of background loads has come.</summary>
public sealed class AssetBundleLoadProgress
{
    public float percent;
    public int total;
    public int complete;

    /// <summary>The loader that has just finished.</summary>
    public AssetBundleLoader? loader;
}
