namespace Rezirov.Game.Content;

/// <summary>Fills a template's background images from packaged packages when it wakes.</summary>
public sealed class LoadBgAssetBundleTool : LoadAssetBundleToolBase
{
    public List<Image> m_bgs = [];

    /// <summary>For each image, its picture's file name. An image without one is left alone.</summary>
    public List<string> m_bgsName = [];

    protected override void OnWake()
    {
        foreach (var (image, name) in m_bgs.Zip(m_bgsName))
            image.Sprite = Borrow<Sprite>(name);
    }
}
