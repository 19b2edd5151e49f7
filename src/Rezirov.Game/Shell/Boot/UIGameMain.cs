namespace Rezirov.Game.Shell;

/// <summary>The boot screen. It shows a picture while the packaged content list is read, and then creates the managers.</summary>
public sealed class UIGameMain : UIBaseInit
{
    /// <summary>By its full name, because short names need the list that is not read yet.</summary>
    private const string Background = "Assets.Art.Sprites.UIBg.UILoginBg.jpg";

    private Package? m_ab;

    private Image ImageBg => Child<Image>();

    protected override void OnStart()
    {
        var packages = new Node(AssetBundleManager.NAME).Add<AssetBundleManager>();
        m_ab = packages.LoadFN(Background);
        ImageBg.Sprite = m_ab.LoadAsset<Sprite>();
        packages.Init(() => packages.Node.SetParent(UIUtility.AddChild(UIManager.Instance.Node.Parent, nameof(Manager))));
    }

    protected override void OnDisable() => m_ab?.Unload();
}
