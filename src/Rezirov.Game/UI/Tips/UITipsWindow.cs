/*
 * Fills and shows the message window, then closes it through UIManager on a click or after a
 * delay. Refresh sets the close handlers and texts, and SetTips shows the buttons that the type
 * calls for and adds the caller's callbacks. An AutoHide message has no buttons, so a routine does
 * the closing.
 */
namespace Rezirov.Game.UI;

/// <summary>A short message with none, one or two buttons. Ask for it through <see cref="UIUtility"/>.</summary>
public sealed class UITipsWindow : UIBaseInit, IUIAuto, IUIRefresh
{
    private const float OpenSeconds = 0.3f;
    private const float AutoHideSeconds = 3;

    public static UITipsWindow? Instance => Sole<UITipsWindow>.Instance;

    private Node Window => Child("ImageWindow");
    private Node BtnCancel => Child("ImageCancel");
    private Node BtnOK => Child("ImageConfirm");
    private Label TextContent => Child<Label>();
    private Label TextTitle => Child<Label>();

    /// <summary>
    /// Takes the text, the <see cref="TipsType"/>, the confirm and cancel callbacks, the title and the OK label.
    /// </summary>
    public void Refresh(params object?[] data)
    {
        // All six entries of data are read by index, so the array must hold at least six; entries
        // that are null or of another type fall back to defaults.
        OpenPop();
        Node.BringToFront();
        // Plain assignment drops the callbacks of an earlier message. It must come before SetTips,
        // which adds to these handlers, and it makes a click close the window before the caller's
        // callback runs.
        CanvasEventListener.Get(BtnOK).onPointerClick = BtnCloseClick;
        CanvasEventListener.Get(BtnCancel).onPointerClick = BtnCloseClick;
        TextContent.Text = data[0] as string ?? "";
        SetTips(data[1] as TipsType? ?? TipsType.TwoButton, data[2] as Action<PointerEvent?>, data[3] as Action<PointerEvent?>);
        TextTitle.Text = data[4] as string ?? "";
        if (data[5] is string { Length: > 0 } okLabel)
            BtnOK.Children[0].Require<Label>().Text = okLabel;
    }

    public void SetTips(TipsType type, Action<PointerEvent?>? confirm, Action<PointerEvent?>? cancel)
    {
        // An undefined value leaves the buttons as they are and adds no callbacks.
        if (!Enum.IsDefined(type))
            return;

        BtnOK.Active = type != TipsType.AutoHide;
        BtnCancel.Active = type == TipsType.TwoButton;
        CanvasEventListener.Get(BtnOK).onPointerClick += pointer => confirm?.Invoke(pointer);
        CanvasEventListener.Get(BtnCancel).onPointerClick += pointer => cancel?.Invoke(pointer);
        // A lone OK button moves to x = 0, since Cancel is hidden.
        if (type == TipsType.OneButton)
            BtnOK.LocalPosition = BtnOK.LocalPosition.WithX(0);
        // Confirm doubles as the callback for the time running out.
        if (type == TipsType.AutoHide)
            StartRoutine(WaitToClose(confirm));
    }

    public void BtnCloseClick(PointerEvent? eventData) => UIManager.Instance.TipsClose();

    public Tween OpenPop() => Window.TweenScale(Vector2.One, OpenSeconds).Ease(Ease.OutBack);

    protected override void OnWake() => Sole<UITipsWindow>.Instance = this;

    private static IEnumerator<Wait> WaitToClose(Action<PointerEvent?>? action)
    {
        yield return Wait.Seconds(AutoHideSeconds);
        // Null because no pointer caused this, so callbacks must accept it. Here the callback runs
        // before the close, the reverse of a click.
        action?.Invoke(null);
        UIManager.Instance.TipsClose();
    }
}
