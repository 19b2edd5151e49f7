namespace Rezirov.Game.UI;

/// <summary>
/// The bar over every menu screen: the child's name and counters, and the buttons that are always at hand. At each screen
/// change it decides whether it or the in-game bar is shown.
/// </summary>
public sealed partial class UITopBar : UIBaseInit, IOnUIChange
{
    private const float SeedCountSeconds = 0.5f;

    /// <summary>What the bar shows along the top of the screen; the ticker below them lets taps through.</summary>
    private static readonly string[] s_pieces =
        ["ImageBack", "NamePlate", "Avatar", "Stars", "Power", "Seeds", "Mail", "ImageParentCtrl"];

    /// <summary>Someone has visited the home tree since its visitor record was last opened.</summary>
    [NotInTemplate]
    public bool moonvineVisit;

    private Tween? m_seedCount;

    /// <summary>Replaces the last step of the back button once. Every screen change clears it.</summary>
    public event Action? CustomBackActionEvent;

    public static UITopBar Instance => Sole<UITopBar>.Instance ??= CreateOnRoot<UITopBar>();

    /// <summary>Where power stars set out from, in the world.</summary>
    public Vector2 PowerPos => Child("ImagePower").Position;

    /// <summary>Where earned stars fly back to, in the world.</summary>
    public Vector2 StarPos => Child("ImageTotalStar").Position;

    public Sprite? Avatar => ImageAvatar.Sprite;

    private Label TextLeftTitle => Child<Label>();
    private Label TextTotalStar => Child<Label>();
    private Label TextTotalPower => Child<Label>();
    private Label TextTotalSeed => Child<Label>();
    private Image ImageAvatar => Child<Image>();
    private Node ImageBack => Child();
    private Node ImageMailHint => Child();

    private static string PlayerName => Player.Instance.GetUserModel()?.n ?? "";

    public void Init()
    {
        var windows = UIManager.Instance;
        windows.RegisterObserver(this);
        CanvasEventListener.Get(ImageBack).onPointerClick = OnClickBackButton;
        CanvasEventListener.Get(Child("ImageParentCtrl")).onPointerClick = _ => OpenInPlaceOfPopup(UIPopupName.UIParentCheck);
        CanvasEventListener.Get(Child("Power")).onPointerClick = OnClickPowerButton;
        CanvasEventListener.Get(ImageAvatar).onPointerClick = _ => windows.Open(UIStatusName.UIPersonalCenter);
        CanvasEventListener.Get(Child("Mail")).onPointerClick = OnClickMailButton;

        OnBeforeChange(windows.PreviousStatusUI, windows.CurrentStatusUI);
        OnAfterChange(windows.PreviousStatusUI, windows.CurrentStatusUI);
        RefreshUserInfo(isDownloadAvatar: true);
    }

    public void RefreshUserInfo(bool isDownloadAvatar)
    {
        TextLeftTitle.Text = PlayerName;
        TextLeftTitle.Node.Active = true;
        if (isDownloadAvatar)
            Player.Instance.RefreshUserImage(ImageAvatar);
    }

    /// <summary>The way of a power star from <see cref="PowerPos"/> to a world point.</summary>
    public Vector2[] PowerPath(Vector2 endPos)
    {
        var curve = Child<DrawBezier>("StarFx");
        curve.endP?.Position = endPos;
        return curve.GetPoints() ?? [endPos];
    }

    /// <summary>
    /// The lowest edge, in the world, of the bar's shown pieces that lie over that span of x; the top of the screen where none
    /// does, or while the bar is hidden.
    /// </summary>
    public float FootOver(float left, float right)
    {
        float foot = Node.WorldBounds.Max.Y;
        if (!Node.ActiveInHierarchy)
            return foot;

        foreach (var piece in s_pieces.Select(name => Node.Child(name)).Where(piece => piece.ActiveInHierarchy))
        {
            var bounds = piece.WorldBounds;
            if (bounds.Min.X < right && bounds.Max.X > left)
                foot = Math.Min(foot, bounds.Min.Y);
        }

        return foot;
    }

    public void OnBeforeChange(UIStatusName previous, UIStatusName next)
    {
        TextLeftTitle.Text = next switch
        {
            UIStatusName.UIDailyChallenge or UIStatusName.UIDailyChallengeIsland => "Pemo探险",
            UIStatusName.UIMissionMain => "Pemo学堂",
            _ => PlayerName,
        };

        bool isMenu = next == UIStatusName.UIMainMenu;
        ImageBack.Active = !isMenu;
        Child("Avatar").Active = isMenu;
        if (isMenu)
            Node.LocalScale = Vector2.One;
        CustomBackActionEvent = null;
    }

    public void OnAfterChange(UIStatusName previous, UIStatusName next)
    {
        if (Player.Instance.GetUserModel() is { } record)
        {
            ShowYellowStars(record.ys);
            ShowSeeds(record.seed);
            ShowPower(record.power);
        }

        Node.BringToFront();
        SetTopbar(ConfigLessonLevelModel.ContainGameType(next));
        if (next is UIStatusName.UIARCombineWord or UIStatusName.UISuperSpell)
            Node.Active = false;
    }

    /// <summary>Swaps this bar for the in-game one, and the music for silence, or back.</summary>
    public void SetTopbar(bool isBlack)
    {
        Node.Active = !isBlack;
        UITopBarBlack.Instance.Node.Active = isBlack;
        Manager.Instance.BgSoundFreeze(isBlack);
    }

    public void OnClickPowerButton(PointerEvent? pointer) => OpenInPlaceOfPopup(UIPopupName.UIBuyPower);

    public void OnClickMailButton(PointerEvent? pointer)
    {
        var request = ServerManager.GetRequest<GetMailRequest>(Node);
        request.Send();
        request.OnSuccEvent += mail => UIManager.Instance.Open(UIPopupName.UISystemMail, mail);
    }

    protected override void OnStart()
    {
        var player = Player.Instance;
        player.OnUpdateNameEvent += ShowName;
        player.OnUpdateYellowStarEvent += ShowYellowStars;
        player.OnUpdatePowerEvent += ShowPower;
        player.OnUpdateSeedEvent += ShowSeeds;
        player.OnUpdateAvatarEvent += ShowAvatar;
    }

    protected override void OnEnable()
    {
        ResumeTicker();
        ServerManager.Instance.OnHandleMsgEvent += OnHandleMsgEvent;
    }

    protected override void OnDisable()
    {
        PauseTicker();
        ServerManager.InstanceOrNull?.OnHandleMsgEvent -= OnHandleMsgEvent;
    }

    protected override void OnDestroy()
    {
        Sole<UIManager>.Instance?.UnRegisterObserver(this);
        if (Player.InstanceOrNull is not { } player)
            return;

        player.OnUpdateNameEvent -= ShowName;
        player.OnUpdateYellowStarEvent -= ShowYellowStars;
        player.OnUpdatePowerEvent -= ShowPower;
        player.OnUpdateSeedEvent -= ShowSeeds;
        player.OnUpdateAvatarEvent -= ShowAvatar;
    }

    /// <summary>The level map is the one popup that stays open under the bar's own.</summary>
    private static void OpenInPlaceOfPopup(UIPopupName popup)
    {
        var windows = UIManager.Instance;
        if (windows.PopupStack.TryPeek(out var top) && top != UIPopupName.UIMainLevelsMap)
            windows.Close();
        windows.Open(popup);
    }

    private void OnClickBackButton(PointerEvent pointer)
    {
        AudioManager.Instance.StopUI1();
        AudioManager.Instance.Play(ButtonAudioPlay.ClickSound);
        UIManager.Instance.Close();
        (var custom, CustomBackActionEvent) = (CustomBackActionEvent, null);
        if (custom is not null)
            custom();
        else
            UIManager.Instance.Back();
    }

    private void OnHandleMsgEvent(Msg msg)
    {
        ImageMailHint.Active = msg.mailCount > 0;
        moonvineVisit |= msg.visit > 0;
        if (ReadNotices(msg.notice) is { Count: > 0 } notices)
            TopBarIsActive(notices);
    }

    private void ShowName(string name) => RefreshUserInfo(isDownloadAvatar: false);

    private void ShowAvatar() => RefreshUserInfo(isDownloadAvatar: true);

    private void ShowYellowStars(int stars) => TextTotalStar.Text = $"{stars}";

    private void ShowPower(int power) =>
        TextTotalPower.Text = $"{power}/{ConfigGlobalValueModel.GetValue(EGlobalValue.PowerMax)}";

    private void ShowSeeds(int seeds)
    {
        var label = TextTotalSeed;
        m_seedCount.Kill();
        m_seedCount = label
            .TweenValue(
                () => int.TryParse(label.Text, out int shown) ? shown : 0,
                count => label.Text = $"{count}",
                seeds,
                SeedCountSeconds)
            .SpareFromKillAll();
    }
}
