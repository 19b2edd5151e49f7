namespace Rezirov.Game.Events;

/// <summary>The server's announcement over the main menu. It is not on the popup stack.</summary>
public sealed class UIOfficialAnnouncement : UIBaseInit, IUIRefresh
{
    public static UIOfficialAnnouncement? Instance => Sole<UIOfficialAnnouncement>.Instance;

    private Node ImgClose => Child();

    public void Refresh(params object?[] data) => CanvasEventListener.Get(ImgClose).onPointerClick = OnPointCloseClick;

    public void OnPointCloseClick(PointerEvent? eventData) => Node.Destroy();

    protected override void OnWake() => Sole<UIOfficialAnnouncement>.Instance = this;
}
