namespace Rezirov.Game.Events;

/// <summary>
/// The mailbox: a row for each mail as the server sent them, at most one of them open, and one button that claims every
/// gift or, when none is left, throws every mail away. The list is never fetched again; replies change it row by row.
/// </summary>
public sealed class UISystemMail : UIBaseInit, IUIRefresh
{
    private const int ClaimAll = 1;
    private const int ClearAll = 2;
    private const float GrowSeconds = 0.3f;
    private const float InertiaAfterOpenSeconds = 0.5f;
    private const float InertiaAfterScrollSeconds = 0.1f;

    /// <summary>The content's anchored x, which puts the rows' left edge on the list's.</summary>
    private const float ContentX = -500;

    private Package? m_bgAB;

    /// <summary>The list index of the row tapped last.</summary>
    [NotInTemplate]
    public int selectIndex;

    private List<MailDataModel> maillist = [];

    /// <summary>1 claims every gift, 2 clears every mail; it never goes back from 2 while the mailbox is open.</summary>
    private int state;

    /// <summary>Raised when a row is tapped; each row then keeps itself open or closes.</summary>
    public event Action? SelectItem;

    public static UISystemMail? Instance => Sole<UISystemMail>.Instance;

    private Node Rect => Child();
    private ScrollView ScrollView => Child<ScrollView>();
    private Node Content => Child();
    private Node BtnAllGet => Child();
    private Label BtnTextGetAndClear => Child<Label>();
    private Node ImageEmpty => Child();
    private Node PosCount => Child();
    private Node TargetPos => Child();

    public void Refresh(params object?[] data)
    {
        maillist = data is [List<MailDataModel> mails, ..] ? mails : [];
        ImageEmpty.Active = maillist.Count == 0;
        BtnAllGet.Active = maillist.Count > 0;
        for (int i = 0; i < maillist.Count; i++)
            CreateUIItem<UIMailItem>(Content)?.ScrollCellIndex(i, maillist[i]);

        ScrollView.Inertia = false;
        StartRoutine(InertiaOn(InertiaAfterOpenSeconds));
        if (maillist.Exists(mail => mail.state != (int)MailStatus.GiftsClaimed))
            SetMode(ClaimAll, "MailGetAllGift");
        else
            CleckAllGiftGeted();
    }

    public void PlaySelectItem() => SelectItem?.Invoke();

    /// <summary>
    /// Scrolls so that the opening row's top comes to the height of the target marker. The list is laid out first, so
    /// that it springs back against its new length, not the one before the row opened.
    /// </summary>
    public void PosCountParent(Node row)
    {
        ScrollView.Inertia = false;
        Layout.Rebuild(Content);
        PosCount.SetParent(row);
        PosCount.ResetLocal();
        PosCount.SetParent(ScrollView.Node, keepWorldPosition: true);
        float c = Content.AnchoredPosition.Y;
        float m = PosCount.AnchoredPosition.Y;
        float t = TargetPos.AnchoredPosition.Y;
        Content.AnchoredPosition = new Vector2(ContentX, c - (m - t));
        StartRoutine(InertiaOn(InertiaAfterScrollSeconds));
    }

    public void CleckAllGiftGeted() => SetMode(ClearAll, "MailClearAll");

    public void CleckAllMailIsDelete()
    {
        ImageEmpty.Active = true;
        BtnAllGet.Active = false;
    }

    public void ClickAllGet(PointerEvent pointer)
    {
        if (state == ClaimAll)
        {
            var claim = ServerManager.GetRequest<GetMailAllGiftRequest>(Node);
            claim.OnSuccEvent += OnAllGiftsClaimed;
            claim.Send();
            return;
        }

        var clear = ServerManager.GetRequest<ClearAllMailRequest>(Node);
        clear.OnSuccEvent += OnAllCleared;
        clear.Send();
    }

    public void ClickClose(PointerEvent pointer) => UIManager.Instance.Close(UIPopupName.UISystemMail, pointer);

    /// <summary>Shows claimed gifts in the reward popup's mail mode.</summary>
    public static void ShowGifts(List<MailGift> gifts)
    {
        UIManager.Instance.Open(UIPopupName.UIGetFurniture, -100, -100);
        UIGetFurniture.Instance?.MailTo(gifts);
    }

    protected override void OnWake() => Sole<UISystemMail>.Instance = this;

    protected override void OnStart()
    {
        m_bgAB = AssetBundleManager.Instance.LoadSN("LoginTipsBG.png");
        Child<Image>("ImageBg").Sprite = m_bgAB.LoadAsset<Sprite>();
        CanvasEventListener.Get(BtnAllGet).onPointerClick = ClickAllGet;
        CanvasEventListener.Get(Child("BtnClose")).onPointerClick = ClickClose;
        Rect.LocalScale = Vector2.Zero;
        Rect.TweenScale(1, GrowSeconds).Ease(Ease.OutBack);
    }

    protected override void OnDestroy() => m_bgAB?.Unload();

    private void SetMode(int mode, string labelKey)
    {
        state = mode;
        BtnTextGetAndClear.Text = Localization.Get(labelKey);
    }

    private void OnAllGiftsClaimed(List<MailGift> gifts)
    {
        foreach (var row in Content.Children.Select(child => child.Get<UIMailItem>()).OfType<UIMailItem>())
            row.ClearGift();
        CleckAllGiftGeted();
        ShowGifts(gifts);
    }

    private void OnAllCleared()
    {
        Content.ClearAllChild();
        CleckAllMailIsDelete();
    }

    private IEnumerator<Wait> InertiaOn(float seconds)
    {
        yield return Wait.Seconds(seconds);
        ScrollView.Inertia = true;
    }
}
