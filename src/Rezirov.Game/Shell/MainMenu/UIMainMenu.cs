namespace Rezirov.Game.Shell;

/// <summary>The hub that leads to every area of the game.</summary>
public sealed partial class UIMainMenu : UIBaseInit, IUIRefresh
{
    private const string Background1 = "UIMainMenuBg1.jpg";
    private const string Background2 = "UIMainMenuBg2.png";

    private static readonly RunLocal<bool> s_checkNoticeOnce = new();

    /// <summary>
    /// The backdrops are the same at every visit: read once in a run, they are the same pictures when the child comes back,
    /// whose pixels may still be decoded.
    /// </summary>
    private static readonly RunLocal<(Sprite? Far, Sprite? Near)?> s_backdrops = new();

    public event Action? OnMenuOpen;
    public event Action? OnMenuClose;

    public static UIMainMenu? Instance => Sole<UIMainMenu>.Instance;

    private Image ImageBg1 => Child<Image>();
    private Image ImageBg2 => Child<Image>();
    private Node ImageMission => Child();
    private Node ImageCollection => Child();
    private Node ImageDailyChallenge => Child();
    private Node ImageMyInfo => Child();
    private Node ImageSevenDaysLogin => Child();
    private Node ImageVoiceTree => Child();
    private Node ImageWordList => Child();

    /// <summary>Shows the announcement if this release asks for it, the first time that the menu opens in a run.</summary>
    public static void CheckNotice()
    {
        if (!s_checkNoticeOnce.Value && ConfigVersionModel.GetVersion()?.isShowNotice == true)
            CreateUI(UIPopupName.UIOfficialAnnouncement)?.Add<UIOfficialAnnouncement>().Refresh();
        s_checkNoticeOnce.Value = true;
    }

    public void Refresh(params object?[] data)
    {
        CheckNotice();
        InitTranVoiceTree();
        RefreshActivityBadge();
        WireButtons();
        InitProgressShow();
        var backdrops = s_backdrops.Value ?? (Backdrop(Background1), Backdrop(Background2));
        if (backdrops is { Far: not null, Near: not null })
            s_backdrops.Value = backdrops;
        (ImageBg1.Sprite, ImageBg2.Sprite) = backdrops;
    }

    /// <summary>
    /// Starts decoding the menu's pictures on worker threads, for a start that is about to open it: they would otherwise
    /// take a third of its first frame.
    /// </summary>
    public static void DecodePicturesAhead()
    {
        Resources.Load<Template>(UIPrefabPath + nameof(UIMainMenu))?.DecodePicturesAhead();
        AssetBundleManager.Instance.LoadAheadSN(Background1);
        AssetBundleManager.Instance.LoadAheadSN(Background2);
    }

    public void OnOpenMainMenu() => OnMenuOpen?.Invoke();

    public void OnCloseMainMenu() => OnMenuClose?.Invoke();

    protected override void OnWake() => Sole<UIMainMenu>.Instance = this;

    protected override void OnStart()
    {
        WeekId = ConfigVoiceTreeModel.GetSomeWeekDate(Player.Instance.ServerTime)?.Week ?? NoWeek;
        Stage.Input.MultiTouch = false;
        Manager.Instance.BgSoundFreeze(false);
        PulseActivityBadge();
        StartWordlist();
        CheckGuideOnMainMenu();
        ReadAheadOnceDrawn();
    }

    protected override void OnDestroy() => m_sliderTween.Kill();

    /// <summary>The picture stays whole when its package lets go of the bytes.</summary>
    private static Sprite? Backdrop(string name)
    {
        var package = AssetBundleManager.Instance.LoadSN(name);
        var picture = package.LoadAsset<Sprite>();
        package?.Unload();
        return picture;
    }

    private static void Lead(Node button, UIStatusName screen, params object?[] data) =>
        CanvasEventListener.Get(button).onPointerClick = _ => UIManager.Instance.Open(screen, data);

    private void WireButtons()
    {
        Lead(ImageMission, UIStatusName.UIMainInterface);
        Lead(ImageDailyChallenge, UIStatusName.UIPemoExplore);
        Lead(ImageCollection, UIStatusName.UIMoonvine, 0);
        Lead(ImageMyInfo, UIStatusName.UIPersonalCenter);
        Lead(ImageSevenDaysLogin, UIStatusName.UISevenDaysLogin);
        CanvasEventListener.Get(ImageVoiceTree).onPointerClick = OnClickVoiceTree;
        CanvasEventListener.Get(ImageWordList).onPointerClick = OnClickWordList;
        CanvasEventListener.Get(Bird.Node).onPointerClick = OnClickBird;
        CanvasEventListener.Get(Cirrus.Node).onPointerClick = OnClickCirrus;
    }
}
