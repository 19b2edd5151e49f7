namespace Rezirov.Game.Account;

/// <summary>
/// The invite tab: the child's own code with the friends who used it and the reward steps reached, the invitation card to
/// share, and a friend's code to redeem for a key.
/// </summary>
public sealed partial class UIPersonalCenter
{
    /// <summary>The values of the invite record's <c>state</c>; the three <c>Active</c> ones are the reward steps.</summary>
    public enum InviteCodeState
    {
        Init = 0,
        Used = 1,
        Active1 = 2,
        Active3 = 3,
        Active10 = 4,
    }

    /// <summary>Per step reached, the marks lit and the keys that the friends have brought so far.</summary>
    private static readonly Dictionary<InviteCodeState, (int Steps, string Total)> s_inviteSteps = new()
    {
        [InviteCodeState.Active1] = (1, "1"),
        [InviteCodeState.Active3] = (2, "4"),
        [InviteCodeState.Active10] = (3, "12"),
    };

    private InputField WriteCdkey => Child<InputField>();

    /// <summary>
    /// Fills the tab from the invite record. Marks are only ever lit: a lower state later leaves them lit. After a redeem
    /// this still shows the record held before it, for the reply's counters arrive after the success handlers.
    /// </summary>
    public void InitCdkeyInfo()
    {
        if (Player.Instance.Invite is not { } invite)
            return;

        Child<Label>("MyCDKEY").Text = invite.code;
        Child<Label>("IntCount").Text = $"{invite.receiver.Count}";
        if (!s_inviteSteps.TryGetValue((InviteCodeState)invite.state, out var reached))
            return;

        for (int step = 1; step <= reached.Steps; step++)
            Child<Image>($"ImageKeyState{step}").Color = Color.White;
        Analytics.Event("Total_Invite_Friend", new Dictionary<string, string> { ["total"] = reached.Total });
    }

    public void ClickImageCdkey(PointerEvent pointer)
    {
        Analytics.Event("Open_UI_Invite_Friend");
        TabSelect(CdkeyTab);
    }

    public void ClickSendWeixin(PointerEvent pointer) => ShareManager.Instance?.ShareInvite(WXScene.WXSceneSession);

    public void ClickBtnSendInv(PointerEvent pointer) => ShareManager.Instance?.ShareInvite(WXScene.WXSceneTimeline);

    /// <summary>Sends the code as typed. The request shows the tip of a refusal; the input keeps the code either way.</summary>
    public void ClickBtnConfirm(PointerEvent pointer)
    {
        string code = WriteCdkey.Text;
        if (code == "")
            return;

        var request = ServerManager.GetRequest<CdkeyRequest>(Node);
        request.OnSuccEvent += OnCdkeyRedeemed;
        request.Send(code);
    }

    /// <summary>A successful share, from this tab or from anywhere while the window lives.</summary>
    public void OnShareSuccEvent() => Analytics.Event("Share_Invite_Friend_Get_Key_Success");

    private void OnCdkeyRedeemed()
    {
        UIUtility.Tips(Localization.Get("CdkeySuc"));
        InitCdkeyInfo();
        Analytics.Event("Exchange_Rewards_Success");
    }
}
