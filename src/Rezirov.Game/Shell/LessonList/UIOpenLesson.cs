/*
 * Slides a window in, and on the open button sends a purchase request for the lesson given to
 * Refresh. The window stays up until the request succeeds, then closes and has the lesson list
 * redraw that lesson's tile and the key count. Cancelling slides it out first.
 */
namespace Rezirov.Game.Shell;

/// <summary>Offers to unlock a lesson for a key.</summary>
public sealed class UIOpenLesson : UIBaseInit, IUIRefresh
{
    private const int Price = 1;
    private const float SlideSeconds = 0.3f;
    private const float HiddenY = 1000;

    private string m_lessonId = "";
    /// <summary>
    /// Set when the slide out begins; from then on both buttons ignore taps.
    /// </summary>
    private bool m_isClosing;

    private Node ImageWindow => Child();

    /// <summary>Closing now would drop the reply to a purchase that the server goes through with.</summary>
    private bool IsBuying => Node.Get<UpdateBuyLessonRequest>() is { IsRequesting: true };

    /// <summary>Takes the lesson's id.</summary>
    public void Refresh(params object?[] data)
    {
        m_lessonId = data[0] as string ?? "";
        CanvasEventListener.Get(Child("ImageOpen")).onPointerClick = OnClickOpenButton;
        CanvasEventListener.Get(Child("ImageClose")).onPointerClick = OnClickCancelButton;
        Child<Label>("TextPrice").Text = $"您需要消耗{Price}把钥匙解锁当前课程";
        Child<Label>("TextKeyCount").Text = $"x{Price}";
        OpenPop();
    }

    public void OpenPop() => ImageWindow.TweenAnchoredY(0, SlideSeconds).Ease(Ease.OutBack);

    public void ClosePop()
    {
        m_isClosing = true;
        // A slide in that is still running would pull against the slide out, so it is stopped
        // first.
        ImageWindow.KillTweens();
        ImageWindow.TweenAnchoredY(HiddenY, SlideSeconds).Ease(Ease.InBack).OnComplete(Close);
    }

    private static void Close() => UIManager.Instance.Close(UIPopupName.UIOpenLesson);

    private void OnClickOpenButton(PointerEvent pointer)
    {
        // A second tap during a request would otherwise send another purchase.
        if (m_isClosing || IsBuying)
            return;

        if (Player.Instance.Key.count < Price)
        {
            UIManager.Instance.Close(UIPopupName.UIOpenLesson, pointer);
            return;
        }

        var request = ServerManager.GetRequest<UpdateBuyLessonRequest>(Node);
        // The handler is attached before sending, so that no reply can arrive ahead of it.
        request.OnSuccEvent += OnUnlocked;
        request.Send(m_lessonId);
    }

    private void OnClickCancelButton(PointerEvent pointer)
    {
        if (!m_isClosing && !IsBuying)
            ClosePop();
    }

    private void OnUnlocked()
    {
        Close();
        UIMainInterface.Instance?.RefreshLessonState(m_lessonId);
    }
}
