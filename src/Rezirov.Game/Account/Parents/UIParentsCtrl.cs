namespace Rezirov.Game.Parents;

/// <summary>
/// The parents' centre, behind the gate: who is signed in, the study report, the invitation and about tabs, and the
/// account's actions (edit the profile, sign out, go back). It is shown without the main top bar.
/// </summary>
public sealed class UIParentsCtrl : UIBaseInit, IUIRefresh
{
    private const float MarqueeSeconds = 10;
    private const float FollowUsY = 2400;
    private const float FollowUsSeconds = 2;

    private static readonly string[] s_marquees = ["TextStudyReport", "ParentNickName", "TextAboutPemo"];

    private Tab m_shownTab = Tab.None;

    private enum Tab
    {
        None,
        StudyReport,
        InviteFriends,
        AboutPemo,
    }

    public static UIParentsCtrl? Instance => Sole<UIParentsCtrl>.Instance;

    private Image ImgParnetAvatar => Child<Image>();

    public void InitData()
    {
        var player = Player.Instance;
        var record = player.GetUserModel();
        Child<Label>("userNickName1").Text = Child<Label>("userNickName3").Text = record?.n ?? "";
        player.RefreshUserImage(Child<Image>("ImgAvatar1"));
        player.RefreshUserImage(Child<Image>("ImgAvatar3"));
        if (record is null)
            return;

        bool signsInWithAccount = ConfigChannelModel.GetModel()?.login == true;
        Child("ParentInfo").Active = signsInWithAccount;
        Child("TextUserInfo").Active = !signsInWithAccount;
        if (signsInWithAccount && record.parent is { url.Length: > 0 } parent)
        {
            Child<Label>("ParentNickName").Text = parent.n;
            GetParentAvatar(parent.url);
        }

        Child<Image>("UserSix").Sprite = GetS($"UISex{player.Sex}");
        Child<Label>("UserAgeText").Text = $"{record.age}";
        Child<Label>("IDNumberText").Text = "ID:" + record.sn;
    }

    public void Refresh(params object?[] data)
    {
        Analytics.Event("Enter_Parent_Control");
        CanvasEventListener.Get(Child("ImgChanegInfo")).onPointerClick = OnImgChanegInfoClick;
        CanvasEventListener.Get(Child("AttentionPublicNum")).onPointerClick = OnAttentionPublicNumClick;
        CanvasEventListener.Get(Child("BindTextLearn")).onPointerClick = ExieImgClick;
        CanvasEventListener.Get(Child("BindTextAbout")).onPointerClick = ExieImgClick;
        CanvasEventListener.Get(Child("BackButton")).onPointerClick = OnClickBackButton;
        CanvasEventListener.Get(Child("StudyReportUnSelected")).onPointerClick = StudyReportUnSelectedOnClick;
        CanvasEventListener.Get(Child("InviteFriendUnSelected")).onPointerClick = InviteFriendUnSelectedOnClick;
        CanvasEventListener.Get(Child("AboutPemoUnSelected")).onPointerClick = AboutPemoUnSelectedOnClick;
    }

    public void OnImgChanegInfoClick(PointerEvent? pointer) => UIManager.Instance.Open(UIPopupName.UIUserInfoPop, 1);

    public void OnAttentionPublicNumClick(PointerEvent? pointer) =>
        Get("ReportContent")?.TweenLocalY(FollowUsY, FollowUsSeconds).Ease(Ease.InOutCubic);

    /// <summary>
    /// Asks first; a confirmed sign-out forgets the account here and on disk, so that the next start asks to sign in.
    /// </summary>
    public void ExieImgClick(PointerEvent? pointer)
    {
        if (Player.Instance.GetUserModel() is null)
            return;

        UIUtility.Tips(Localization.Get("ExitCurrentAccount"), TipsType.TwoButton, _ =>
        {
            Player.ForgetIdentity();
            Player.Instance.DeleteUserModel();
            UIManager.Instance.Open(UIStatusName.UILogin);
            if (UIGuide.Instance is { } guide)
                guide.Node.Destroy();
            UITopBar.Instance.Node.Active = false;
        });
    }

    public void OnClickBackButton(PointerEvent? pointer)
    {
        UIManager.Instance.Close();
        UIManager.Instance.Back();
    }

    public void StudyReportUnSelectedOnClick(PointerEvent? pointer) => ShowTab(Tab.StudyReport);

    public void InviteFriendUnSelectedOnClick(PointerEvent? pointer) => ShowTab(Tab.InviteFriends);

    public void AboutPemoUnSelectedOnClick(PointerEvent? pointer) => ShowTab(Tab.AboutPemo);

    /// <summary>Puts the parent account's picture in place once it has come; a failed download leaves the one there.</summary>
    public void GetParentAvatar(string url)
    {
        if (url == "")
            return;

        var call = WebCall.Get(url);
        call.Send(() =>
        {
            if (IsAlive && call.ReadSprite() is { } picture)
                ImgParnetAvatar.Sprite = picture;
        });
    }

    protected override void OnWake()
    {
        Sole<UIParentsCtrl>.Instance = this;
        InitData();
    }

    protected override void OnStart()
    {
        AudioManager.Instance.StopUI1();
        foreach (string marquee in s_marquees)
            Scroll(Child<Label>(marquee));
    }

    /// <summary>
    /// Slides a line that is longer than its window to and fro, just far enough to show its end; a line that fits stays
    /// still, so that a short name is never slid out of sight.
    /// </summary>
    private static void Scroll(Label line)
    {
        float overflow = line.PreferredSize.X - line.Node.Parent!.Size.X;
        if (overflow > 0)
            line.Node.TweenAnchoredX(line.Node.AnchoredPosition.X - overflow, MarqueeSeconds).Ease(Ease.Linear)
                .Loops(Tween.Forever, LoopKind.Yoyo);
    }

    private void ShowTab(Tab tab)
    {
        m_shownTab = tab;
        Switch("StudyReport", Tab.StudyReport, "StudyReport");
        Switch("InviteFriend", Tab.InviteFriends, "InviteFriends");
        Switch("AboutPemo", Tab.AboutPemo, "AboutPemo");
        Child("ShareBox").Active = false;

        void Switch(string button, Tab which, string panel)
        {
            bool isShown = m_shownTab == which;
            Child(button + "Selected").Active = isShown;
            Child(button + "UnSelected").Active = !isShown;
            Child(panel).Active = isShown;
        }
    }
}
