namespace Rezirov.Game.UI;

// A window's first frame would decode its pictures one by one as it draws them; large ones take tens of milliseconds each.
public sealed partial class UIManager
{
    private bool m_hasNewWindow;

    protected override void OnLateUpdate()
    {
        if (!m_hasNewWindow || m_UIRoot is null)
            return;

        // By now the windows opened this frame have started and chosen their pictures.
        m_hasNewWindow = false;
        var view = new Rect(WorldCamera.ScreenToWorld(Vector2.Zero), Screen.Size / Camera.PointsPerUnit);
        Sprite.DecodeAll(m_UIRoot.SelfAndDescendants()
            .Where(node => node.WorldBounds.Overlaps(view))
            .SelectMany(node => node.Components)
            .OfType<Image>()
            .Where(image => image is { IsRunning: true, Alpha: > 0 })
            .Select(image => image.ShownSprite)
            .OfType<Sprite>());
    }

    /// <summary>Has the pictures of the windows opened in this frame decoded together, before they are first drawn.</summary>
    private void DecodeNewPictures() => m_hasNewWindow = true;
}
