/*
 * Chooses a way to sign in and passes the resulting identity to Player.InitUser. Refresh wires the
 * buttons and the background, then Init decides from the stored record and the channel's settings
 * whether to show a button or sign in at once. WeChat's answer comes back through an event that is
 * subscribed only while the window is enabled.
 */
using System.Globalization;

namespace Rezirov.Game.Shell;

/// <summary>
/// The sign-in window: a device account at once, the stored account by a button, or WeChat by its app or a QR code.
/// </summary>
public sealed class UILogin : UIBaseInit, IUIRefresh
{
    private const string Background = "UILoginBg.jpg";

    private Package? m_bgAB;
    private WeiXinManager? m_weChat;

    public static UILogin? Instance => Sole<UILogin>.Instance;

    private Image ImageBg => Child<Image>();
    private Node Title => Child();
    private Image ImageAvatar => Child<Image>();
    private Node ImageQR => Child();
    private Node LoginButton => Child();
    private Node LoginWXBtn => Child();
    private InputField UserName => Child<InputField>("InputField");

    /// <summary>Seconds since 1970, to the nearest whole one. A device account has them for its ids.</summary>
    public static string GetTimeStamp() =>
        Math.Round((Clock.UtcNow - DateTime.UnixEpoch).TotalSeconds).ToString(CultureInfo.InvariantCulture);

    public void Refresh(params object?[] data)
    {
        CanvasEventListener.Get(LoginButton).onPointerClick = OnClickLoginButton;
        CanvasEventListener.Get(LoginWXBtn).onPointerClick = OnClickLoginWXBtn;
        // Kept in a field so that OnDestroy can unload it; the sprite comes from this package.
        m_bgAB = AssetBundleManager.Instance.LoadSN(Background);
        ImageBg.Sprite = m_bgAB.LoadAsset<Sprite>();
        Init();
    }

    /// <summary>Its letter tiles would peek out on both sides of a form laid over the window.</summary>
    public void HideTitle() => Title.Active = false;

    public void Init()
    {
        var record = Player.Instance.GetUserModel();
        // The first match wins. A record with a name but no unionid falls through to the WeChat
        // button if the channel has login on, and otherwise signs in at once with what it holds.
        if (record is { n.Length: > 0, unionid.Length: > 0 })
        {
            UserName.Text = record.n;
            ButtonActive(userName: true, loginButton: true, loginWXButton: false);
        }
        else if (ConfigChannelModel.GetModel()?.login == true)
        {
            ButtonActive(userName: false, loginButton: false, loginWXButton: true);
        }
        else if (record is null)
        {
            // With no record, time stamps serve as both ids, and picture and name stay empty.
            Player.Instance.InitUser(GetTimeStamp(), GetTimeStamp(), "", "");
        }
        else
        {
            Player.Instance.InitUser(record.oi, record.unionid, record.avatar, record.parent?.n ?? "");
        }

        // A stored name is locked against editing. The record was read before InitUser ran, so a
        // device account made just above still counts as having none.
        UserName.Interactable = record is null || UserName.Text == "";
    }

    public void ButtonActive(bool userName, bool loginButton, bool loginWXButton)
    {
        UserName.Node.Active = userName;
        LoginButton.Active = loginButton;
        LoginWXBtn.Active = loginWXButton;
    }

    protected override void OnWake()
    {
        Sole<UILogin>.Instance = this;
        if (Player.Instance.GetUserModel() is not null)
            Player.Instance.RefreshUserImage(ImageAvatar);
    }

    protected override void OnEnable()
    {
        // The manager is remembered so that OnDisable unsubscribes from the same object that was
        // subscribed to here.
        m_weChat = WeiXinManager.Instance;
        m_weChat.OnAuthorizeSuccEvent += OnWeiXinCallBackEvent;
    }

    protected override void OnDisable() => m_weChat?.OnAuthorizeSuccEvent -= OnWeiXinCallBackEvent;

    protected override void OnDestroy() => m_bgAB?.Unload();

    private static void OnWeiXinCallBackEvent(AuthorizeModel model) =>
        Player.Instance.InitUser(model.openid, model.unionid, model.url, model.nick);

    private static void OnClickLoginButton(PointerEvent eventData)
    {
        // The identity comes wholly from the record, and the text field is not read. A record
        // without a parent signs in with an empty picture and name.
        if (Player.Instance.GetUserModel() is { } record)
            Player.Instance.InitUser(record.oi, record.unionid, record.parent?.url ?? "", record.parent?.n ?? "");
        else
            UIUtility.Tips(Localization.Get("dengluError"));
    }

    private void OnClickLoginWXBtn(PointerEvent eventData)
    {
        if (WeiXinManager.Instance.IsWXInstalled(tips: false, loading: true))
        {
            WeiXinManager.Instance.GetUserInfo();
            return;
        }

        // Without the app, the QR code takes the button's place, and the button stays hidden until
        // ButtonActive shows it again.
        ImageQR.Active = true;
        LoginWXBtn.Active = false;
    }
}
