namespace Rezirov.Game.Account;

/// <summary>
/// The child's own book: the profile with a summary of her progress, the invite-friends programme, and a message to the
/// makers, each on a tab at the book's edge.
/// </summary>
public sealed partial class UIPersonalCenter : UIBaseInit, IUIRefresh
{
    private const string InfoTab = "Info";
    private const string CdkeyTab = "Cdkey";
    private const string FeedbackTab = "Feedback";

    /// <summary>
    /// Per tab, the three buttons' looks and places. The chosen one wears its own look and stands further left.
    /// </summary>
    private static readonly Dictionary<string, (string Panel, TabLook Info, TabLook Cdkey, TabLook Feedback)> s_tabs = new()
    {
        [InfoTab] = ("PersonalInfo", new("fanlan", 682, 256), new("fanzi2", 697, 25), new("feedback_button_icon_off", 690, -200)),
        [CdkeyTab] = ("Cdkey", new("fanlan2", 693, 256), new("fanzi", 683, 25), new("feedback_button_icon_off", 690, -200)),
        [FeedbackTab] = ("Feedback", new("fanlan2", 693, 256), new("fanzi2", 697, 25), new("feedback_button_icon_on", 677, -200)),
    };

    private Package? m_bgAB;
    private Package? m_bookbgAB;
    private WeiXinManager? m_weChat;

    /// <summary>The player record as it was when the window started; a profile edit refreshes the rest of the record.</summary>
    private UserModel? model;

    public static UIPersonalCenter? Instance => Sole<UIPersonalCenter>.Instance;

    private Image ImageLeft => Child<Image>();
    private Image ImageRight => Child<Image>();
    private Image ImageBook => Child<Image>();
    private Image ImageInfo => Child<Image>();
    private Image ImageCdkey => Child<Image>();
    private Image ImageFeedback => Child<Image>();

    /// <summary>Any data opens the invite tab.</summary>
    public void Refresh(params object?[] data)
    {
        TabSelect(InfoTab);
        ImageCdkey.Node.Active = true;
        if (data.Length > 0)
            TabSelect(CdkeyTab);
        InitCdkeyInfo();
    }

    /// <summary>Fills the info tab and binds every button. Running it again, after a profile edit, is harmless.</summary>
    public void InitData()
    {
        ShowProfile();
        AudioStateInfo(Manager.Instance.AudioActive);
        ShowMonsters();
        GetLessonProgress();
        ShowHomeTree();
        DailyOfTaskInfo();
        BindTaps();
    }

    /// <summary>Shows one tab's panel; a name that is no tab's changes nothing.</summary>
    public void TabSelect(string? name)
    {
        if (name is null || !s_tabs.TryGetValue(name, out var tab))
            return;

        Place(ImageInfo, tab.Info);
        Place(ImageCdkey, tab.Cdkey);
        Place(ImageFeedback, tab.Feedback);
        foreach (var panel in s_tabs.Values.Select(other => other.Panel))
            Child(panel).Active = panel == tab.Panel;
    }

    protected override void OnWake()
    {
        m_bgAB = AssetBundleManager.Instance.LoadSN("ImgPersonalCenterBG.jpg");
        m_bookbgAB = AssetBundleManager.Instance.LoadSN("ImgPersonalCenterBookBG.png");
        ImageLeft.Sprite = ImageRight.Sprite = m_bgAB.LoadAsset<Sprite>();
        ImageBook.Sprite = m_bookbgAB.LoadAsset<Sprite>();
        m_weChat = WeiXinManager.Instance;
        m_weChat.OnShareSuccEvent += OnShareSuccEvent;
        Sole<UIPersonalCenter>.Instance = this;
    }

    protected override void OnStart()
    {
        model = Player.Instance.GetUserModel();
        InitData();
    }

    protected override void OnDestroy()
    {
        m_progress?.Kill();
        m_bgAB?.Unload();
        m_bookbgAB?.Unload();
        m_weChat?.OnShareSuccEvent -= OnShareSuccEvent;
    }

    private void Place(Image button, TabLook look)
    {
        button.Sprite = GetS(look.Sprite);
        button.SetNativeSize();
        button.Node.AnchoredPosition = new Vector2(look.X, look.Y);
    }

    private void BindTaps()
    {
        Bind("UserInfo", _ => UIManager.Instance.Open(UIPopupName.UIUserInfoPop, 1));
        Bind("ImgCurrent", _ => UIManager.Instance.Open(UIPopupName.UIMonsterIllustrated));
        Bind("ImgMoonvineGo", _ => UIManager.Instance.Open(UIStatusName.UIMoonvine, 0));
        foreach (string activity in new[] { "ImgDailyTaskGo", "ImageShoot", "ImageCorsair" })
            Bind(activity, _ => UIManager.Instance.Open(UIStatusName.UISevenDaysLogin));
        Bind("ImgAudioSwitch", _ => AudioStateInfo(!audioActive));
        Bind("ImgMonsterCard", _ => UIManager.Instance.Open(UIStatusName.UIMainInterface));
        Bind("ImageInfo", _ => TabSelect(InfoTab));
        Bind("ImageCdkey", ClickImageCdkey);
        Bind("ImageFeedback", _ => TabSelect(FeedbackTab));
        Bind("BtnSendWeixin", ClickSendWeixin);
        Bind("BtnSendInv", ClickBtnSendInv);
        Bind("BtnConfirm", ClickBtnConfirm);
        Bind("SubmitFeedback", ClickSubmitFeedback);
        Bind("JoinQQService", ClickJoinQQService);
    }

    private void Bind(string target, Action<PointerEvent> onTap) => CanvasEventListener.Get(Child(target)).onPointerClick = onTap;

    private readonly record struct TabLook(string Sprite, float X, float Y);
}
