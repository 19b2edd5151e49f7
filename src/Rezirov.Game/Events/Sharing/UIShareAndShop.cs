/*
 * Waking shrinks the window to nothing, and each Refresh grows it, brings it to the front and ties
 * its four buttons to their handlers. An invitation goes through ShareManager to a chat or to the
 * timeline, and leaves the window open; the other two buttons close it.
 */
namespace Rezirov.Game.Events;

/// <summary>Tells a child without keys how to earn some: by inviting friends, who each bring a key.</summary>
public sealed class UIShareAndShop : UIBaseInit, IUIAuto, IUIRefresh
{
    private const float GrowSeconds = 0.3f;

    public static UIShareAndShop? Instance => Sole<UIShareAndShop>.Instance;

    private Node ImageWindow => Child();

    public void Refresh(params object?[] data)
    {
        OpenPop();
        Node.BringToFront();
        CanvasEventListener.Get(Child("ImageCancel")).onPointerClick = BtnCloseClick;
        CanvasEventListener.Get(Child("Detail")).onPointerClick = BtnDetailClick;
        CanvasEventListener.Get(Child("ImageWeixin")).onPointerClick = ClickSendWeixin;
        CanvasEventListener.Get(Child("ImagePengyouquan")).onPointerClick = ClickBtnSendInv;
    }

    /// <summary>
    /// OutBack overshoots full size a little before it settles at 1. The growth shows only from the
    /// zero scale that OnWake sets.
    /// </summary>
    public void OpenPop() => ImageWindow.TweenScale(1, GrowSeconds).Ease(Ease.OutBack);

    public void BtnCloseClick(PointerEvent pointer) => UIManager.Instance.Close(UIPopupName.UIShareAndShop, pointer);

    /// <summary>The personal centre opens on its invitation tab.</summary>
    public void BtnDetailClick(PointerEvent pointer)
    {
        UIManager.Instance.Close(UIPopupName.UIShareAndShop, pointer);
        UIManager.Instance.Open(UIStatusName.UIPersonalCenter, true);
    }

    /// <summary>
    /// Without a ShareManager the tap does nothing.
    /// </summary>
    public void ClickSendWeixin(PointerEvent pointer) => ShareManager.Instance?.ShareInvite(WXScene.WXSceneSession);

    public void ClickBtnSendInv(PointerEvent pointer) => ShareManager.Instance?.ShareInvite(WXScene.WXSceneTimeline);

    protected override void OnWake()
    {
        ImageWindow.LocalScale = Vector2.Zero;
        Sole<UIShareAndShop>.Instance = this;
    }
}
