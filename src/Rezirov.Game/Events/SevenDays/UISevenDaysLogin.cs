namespace Rezirov.Game.Events;

/// <summary>
/// The seven-day activity: a week of daily gifts, and the day's two challenges, the word cannon and then the corsair
/// battle. Once both are passed the day's gift is claimed. The server keeps all of it: the window reads the player's
/// activities, fetches the day's content before a challenge, and claims the gift; the challenges move the day on.
/// </summary>
public sealed partial class UISevenDaysLogin : UIBaseInit, IUIRefresh
{
    private const int Days = 7;
    private const int ShootingNext = 0;
    private const int CorsairNext = 1;
    private const int GiftWaiting = 2;
    private const int GiftClaimed = 3;

    /// <summary>The one-off states as the main menu records them, and as the stamps leave them.</summary>
    private const int ShootingUnstamped = 0;
    private const int ShootingStamped = 1;
    private const int CorsairUnstamped = 2;
    private const int CorsairStamped = 3;

    private const float StampScale = 5;
    private const float StampWaitSeconds = 0.5f;
    private const float StampShrinkSeconds = 0.3f;
    private const float NotYetFadeSeconds = 2;

    private Package? m_bgAB1;

    /// <summary>The gift rows of the topic, the day's first.</summary>
    private List<ConfigSevenDaysModel> ConfigSevenDaysModels = [];

    /// <summary>The cells, the first day's first.</summary>
    private readonly List<UISevenDaysGiftItem> Gifts = [];

    /// <summary>Where the last topic stands in the player's list, and how many days it has opened.</summary>
    private int m;
    private int itemCount = 1;

    /// <summary>The topic id and the day number that the server is told, and the day's progress.</summary>
    private int id = 1;
    private int dayid = 1;
    private int status;

    public static UISevenDaysLogin? Instance => Sole<UISevenDaysLogin>.Instance;

    private Node SevenDaysGiftBar => Child();
    private Node UIShootPiratePass => Child();
    private Node UIShootPirateFail => Child();
    private Node UICorsairPass => Child();
    private Node UICorsairFail => Child();
    private Image ImageBG => Child<Image>();

    /// <summary>Today's cell; none if the server's day lies outside the week.</summary>
    private UISevenDaysGiftItem? Today => dayid is >= 1 and <= Days && Gifts.Count >= dayid ? Gifts[dayid - 1] : null;

    public void Refresh(params object?[] data)
    {
        UITopBar.Instance.CustomBackActionEvent += () => UIManager.Instance.Open(UIStatusName.UIMainMenu);
        Analytics.Event("Open_UI_Seven_Day");
        Debuger.Log("刷新单词成功");
        ReadToday();
        CreateCells();
        this.WaitOneFrame(ShowMarks);
        if (status == GiftWaiting && Today is { } today)
        {
            StartRoutine(HighlightGift(today));
            CanvasEventListener.Get(today.Gift.Node).onPointerClick = ClaimGift;
        }

        PlayStamps();
        Today?.Background.Sprite = GetS("UISevenDaysLoginGiftWinItem");
        FillGifts();
        MarkClaimed();
        ShowBackground();
    }

    protected override void OnWake() => Sole<UISevenDaysLogin>.Instance = this;

    protected override void OnStart()
    {
        CanvasEventListener.Get(ImageStartGameGo).onPointerClick = OnClickStart;
        WireNextChallengeCard();
        Manager.Instance.BgSoundFreeze(true);
        AudioManager.Instance.PlayUI1("SevenDaysBGM", force: true, delay: 0, loop: true);
        foreach (var notYet in new[] { UIShootPirateFail, UICorsairFail }.Where(mark => !mark.Active))
            notYet.Require<Image>().TweenAlpha(0, NotYetFadeSeconds).Loops(Tween.Forever, LoopKind.Yoyo);
    }

    protected override void OnDisable() => m_bgAB1?.Unload();

    /// <summary>
    /// A child taps the picture of the challenge that comes next, so it starts that challenge as the button does.
    /// </summary>
    private void WireNextChallengeCard()
    {
        string? panel = status switch
        {
            ShootingNext => "UIShootPiratePanel",
            CorsairNext => "UICorsairPanel",
            _ => null,
        };
        if (panel is null)
            return;

        var card = Child(panel);
        card.Require<Image>().TakesInput = true;
        card.Add<ButtonScale>();
        CanvasEventListener.Get(card).onPointerClick = OnClickStart;
    }

    protected override void OnDestroy()
    {
        if (Sole<UISevenDaysLogin>.Instance == this)
            Sole<UISevenDaysLogin>.Instance = null;
    }

    /// <summary>The last day of the last topic is today. Without a topic the first day of the first one stands.</summary>
    private void ReadToday()
    {
        var topics = Player.Instance.Ac;
        if (topics is not [.., var topic])
            return;

        m = topics.Count - 1;
        id = topic.id;
        itemCount = topic.item.Count;
        if (topic.item is [.., var day])
            (status, dayid) = (day.status, day.index);
    }

    private void CreateCells()
    {
        for (int day = 1; day <= Days; day++)
        {
            if (CreateUIItem<UISevenDaysGiftItem>(SevenDaysGiftBar) is not { } cell)
                continue;

            cell.InitText(day);
            Gifts.Add(cell);
        }
    }

    private void ShowMarks()
    {
        bool shot = status >= CorsairNext;
        bool battled = status >= GiftWaiting;
        (UIShootPiratePass.Active, UIShootPirateFail.Active) = (shot, !shot);
        (UICorsairPass.Active, UICorsairFail.Active) = (battled, !battled);
        if (!battled)
            SpinStartButton();
    }

    /// <summary>Each stamp plays once: the main menu records the status it saw, and a stamp moves its record on.</summary>
    private void PlayStamps()
    {
        var states = SaveStateManager.Instance;
        if (status == CorsairNext && states.GetStateExist(StateType.UISevenDaysShoot, ShootingUnstamped))
            Stamp(UIShootPiratePass, StateType.UISevenDaysShoot, ShootingStamped);
        if (status == GiftWaiting && states.GetStateExist(StateType.UISevenDaysCorsair, CorsairUnstamped))
            Stamp(UICorsairPass, StateType.UISevenDaysCorsair, CorsairStamped);
    }

    private void Stamp(Node mark, StateType state, int stamped)
    {
        AudioManager.Instance.PlayEffect1("Stamp", force: true, loop: false);
        SaveStateManager.Instance.SaveState(state, stamped);
        mark.LocalScale = new Vector2(StampScale);
        StartRoutine(SetDOScale(mark));
    }

    /// <summary>The mark comes down from large to its own size, half a second after the window opens.</summary>
    private static IEnumerator<Wait> SetDOScale(Node mark)
    {
        mark.Active = false;
        yield return Wait.Seconds(StampWaitSeconds);
        mark.Active = true;
        mark.TweenScale(1, StampShrinkSeconds);
    }

    /// <summary>The topic's rows in table order give its days; the seventh is a chest.</summary>
    private void FillGifts()
    {
        ConfigSevenDaysModels = [.. ConfigManager.Rows<ConfigSevenDaysModel>().Where(row => row.dateindex == id).Take(Days)];
        for (int k = 0; k < ConfigSevenDaysModels.Count && k < Gifts.Count; k++)
        {
            var row = ConfigSevenDaysModels[k];
            if (k == Days - 1)
                Gifts[k].InitBox((GiftType)row.goodstype, row.goodsid);
            else
                Gifts[k].InitModel((GiftType)row.goodstype, row.goodsid, row.goodsnum);
        }
    }

    /// <summary>Days before today are claimed, since a day opens only once the one before has been.</summary>
    private void MarkClaimed()
    {
        for (int k = 0; k < Gifts.Count; k++)
        {
            var cell = Gifts[k];
            if (k < dayid - 1)
                cell.HaveGet.Active = true;
            if (k == dayid - 1 && status == GiftClaimed)
                ShowClaimed(cell);

            var listener = CanvasEventListener.Get(cell.Gift.Node);
            listener.onPointerDown += _ => cell.ImageTips.Active = true;
            listener.onPointerUp += _ => cell.ImageTips.Active = false;
        }
    }

    private void ShowClaimed(UISevenDaysGiftItem cell)
    {
        cell.HaveGet.Active = true;
        cell.Background.Sprite = GetS("UISevenDaysLoginGiftItem");
    }

    /// <summary>
    /// Without its package the beach keeps the plain colour of its sea; with it, that colour must not tint the picture.
    /// </summary>
    private void ShowBackground()
    {
        m_bgAB1 = AssetBundleManager.Instance.LoadSN("UISevenDaysBg.jpg");
        if (m_bgAB1?.LoadAsset<Sprite>() is { } picture)
            (ImageBG.Sprite, ImageBG.Color) = (picture, Color.White);
    }
}
