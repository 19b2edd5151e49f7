/*
 * Runs the power popup and its way to a refill by sharing. Refresh hooks up the buttons, draws the
 * state and slides the panel in; OnUpdate then keeps the countdown and bar current. A tap on the
 * fill button goes to ShareManager, and WeiXinManager's success event leads to OnShareSuccEvent,
 * which sends the request whose reply redraws the popup in OnPowerShared. Closing sets
 * m_isClosing, which makes further taps on the fill and close buttons do nothing.
 */
namespace Rezirov.Game.Events;

/// <summary>
/// Power out of ten, the time to the next point, and a share to the WeChat timeline that fills it once a day. It reads
/// power and the share record from the player on every frame, so any reply that changes them shows at once.
/// </summary>
public sealed class UIBuyPower : UIBaseInit, IUIRefresh
{
    /// <summary>The popup's texts have these numbers built in, whatever the tables say.</summary>
    private const int FullPower = 10;
    private const int ShareGoal = 5;

    private const int FairPower = 4;
    private const int HighPower = 8;
    private const float SlideSeconds = 0.3f;
    private const float HiddenY = 600;

    private int powerTime;
    private string s = "";
    /// <summary>
    /// The power that the mood pictures were last drawn for.
    /// </summary>
    private int powerCount;
    private bool m_isClosing;
    private WeiXinManager? m_weChat;

    private Node ImageBG => Child();
    private Image PowerFill => Child<Image>();
    private Label TextTotalPower => Child<Label>();
    private Label PowerTime => Child<Label>();
    private Node TextPowerMax => Child();
    private Node ImageShade => Child();
    private Image ImageMood => Child<Image>();
    private Image ImagePowerState => Child<Image>();
    private Label PowerPro => Child<Label>();

    private static int Power => Player.Instance.Power;

    public void Refresh(params object?[] data)
    {
        CanvasEventListener.Get(Child("ImageBuyFull")).onPointerClick = OnClickBuyFullButton;
        CanvasEventListener.Get(Child("ImageClose")).onPointerClick = OnClickCloseButton;
        foreach (int step in new[] { 1, 2 })
        {
            var hint = Child($"ImageShareItem{step}");
            var listener = CanvasEventListener.Get(Child($"ImageShare{step}"));
            // The hint shows only while the step is pressed; hint is declared inside the loop, so
            // each step keeps its own.
            listener.onPointerDown = _ => hint.Active = true;
            listener.onPointerUp = _ => hint.Active = false;
        }

        powerTime = ConfigGlobalValueModel.GetValue(EGlobalValue.PowerTime);
        RefreshTotalPower();
        OpenPop();
        PowerTili();
        updatePowerPhoto();
        powerCount = Power;
    }

    public void RefreshTotalPower()
    {
        TextTotalPower.Text = $"{Power}/{FullPower}";
        if (Power >= FullPower)
        {
            PowerFill.FillAmount = 1;
            return;
        }

        // The cast avoids whole-number division: 7 of 10 gives 0.7, not 0.
        PowerFill.FillAmount = (float)Power / FullPower;
        PowerPro.Text = $"{Player.Instance.Share?.shareCount ?? 0}/{ShareGoal}";
    }

    public void OpenPop() => ImageBG.TweenAnchoredY(0, SlideSeconds).Ease(Ease.OutBack);

    public void ClosePop()
    {
        m_isClosing = true;
        // Stops an opening slide that may still run, so that it can't pull the panel back.
        ImageBG.KillTweens();
        ImageBG.TweenAnchoredY(HiddenY, SlideSeconds).Ease(Ease.InBack)
            .OnComplete(() => UIManager.Instance.Close(UIPopupName.UIBuyPower));
    }

    /// <summary>Lights the steps of today's share: none, shared, or shared and filled.</summary>
    public void PowerTili()
    {
        // No share record counts as 0. Status 2 lights both steps, as it also passes the first
        // test.
        int status = Player.Instance.Share?.status ?? 0;
        if (status is < 0 or > 2)
            return;

        if (status >= 1)
            Child<Image>("ImageShare1").Sprite = GetS("UICommon5_1");
        if (status == 2)
            Child<Image>("ImageShare2").Sprite = GetS("UICommon5_2");
        Child("TextShares1").Active = status == 0;
        Child("TextShares2").Active = status != 0;
    }

    /// <summary>
    /// Power 0 to 3 gives the first pair of pictures, 4 to 7 the second, 8 and up the third; the
    /// shade comes on at 10.
    /// </summary>
    public void updatePowerPhoto()
    {
        (string mood, string state) = Power switch
        {
            < FairPower => ("UITopbarCactiBg1", "UITopbarPowerGood"),
            < HighPower => ("UITopbarCactiBg2", "UITopbarPowerPrefect"),
            _ => ("UITopbarCactiBg3", "UITopbarPowerOver"),
        };
        ImageMood.Sprite = GetS(mood);
        ImagePowerState.Sprite = GetS(state);
        ImageShade.Active = Power >= FullPower;
    }

    public void OnClickBuyFullButton(PointerEvent pointer)
    {
        if (Power < FullPower && !m_isClosing)
            ShareManager.Instance?.SharePower();
    }

    public void OnClickCloseButton(PointerEvent pointer)
    {
        if (!m_isClosing)
            ClosePop();
    }

    /// <summary>
    /// Sent from the top bar, whose object outlives this popup, so that the reply reaches the player in any case.
    /// </summary>
    public void OnShareSuccEvent()
    {
        // A missing record stops here too, since null differs from 0, so only a recorded status of
        // 0 sends the request.
        if (Player.Instance.Share?.status != 0)
            return;

        var request = ServerManager.GetRequest<SharePowerSuccRequest>(UITopBar.Instance.Node);
        request.OnSuccEvent += OnPowerShared;
        request.Send();
    }

    protected override void OnStart()
    {
        m_weChat = WeiXinManager.Instance;
        m_weChat.OnShareSuccEvent += OnShareSuccEvent;
    }

    protected override void OnUpdate()
    {
        s = TimeManager.Instance.CountDownPower(powerTime);
        bool isFull = Power >= FullPower;
        PowerTime.Node.Active = !isFull;
        TextPowerMax.Active = isFull;
        if (!isFull)
            PowerTime.Text = s + " + ";

        RefreshTotalPower();
        // The numbers are redrawn each frame, the mood pictures only when power has changed.
        if (Power == powerCount)
            return;

        powerCount = Power;
        updatePowerPhoto();
    }

    protected override void OnDestroy() => m_weChat?.OnShareSuccEvent -= OnShareSuccEvent;

    private void OnPowerShared()
    {
        // The request belongs to the top bar, so its reply can come after this popup is gone; its
        // nodes must not be touched then.
        if (!IsAlive)
            return;

        // Shows the full look at once; on the next frame OnUpdate sets both labels again from the
        // player's power.
        PowerTime.Node.Active = false;
        TextPowerMax.Active = true;
        ImageShade.Active = true;
        Debuger.Log("分享成功");
        RefreshTotalPower();
        PowerTili();
    }
}
