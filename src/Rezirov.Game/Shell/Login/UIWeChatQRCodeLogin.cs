using System.Text.RegularExpressions;

namespace Rezirov.Game.Shell;

/// <summary>
/// The QR panel of the sign-in window. It shows the code of the server's sign-in page, which waits in a hidden web view and
/// sends a message once a phone has scanned it. While the panel is closed, nothing is fetched.
/// </summary>
public sealed partial class UIWeChatQRCodeLogin : UIBaseInitItem
{
    private const string PicturePath = "/connect/qrcode/";
    private const string SignedIn = "0";
    private const float CodeLifeSeconds = 60;

    /// <summary>The sign-in window's button, which the panel stands in for.</summary>
    public Node? LoginWXBtn;

    private static string Url => ServerInfo.WeiXinScanLoginAddress;

    private WebView WebViewObject => Child<WebView>();
    private Image ImageShowQR => Child<Image>();
    private Node ImageCloseQR => Child();

    public void OnClickColseQR(PointerEvent? eventData)
    {
        Node.Active = false;
        LoginWXBtn?.Active = true;
    }

    protected override void OnWake()
    {
        CanvasEventListener.Get(ImageCloseQR).onPointerClick = OnClickColseQR;
        WebViewObject.MessageReceived += OnPageMessage;
    }

    protected override void OnEnable()
    {
        ImageShowQR.Node.Active = ImageCloseQR.Active = false;
        StartRoutine(KeepCodeFresh());
    }

    protected override void OnDisable() => StopAllRoutines();

    [GeneratedRegex($"{PicturePath}[^\"]*")]
    private static partial Regex PicturePattern();

    private IEnumerator<Wait> KeepCodeFresh()
    {
        // The web view below this object is not running yet.
        yield return Wait.NextFrame;
        while (true)
        {
            if (PackagedPage.IsNamedBy(Url))
                PackagedPage.Show(WebViewObject, Url);
            else
                yield return Wait.For(FetchCode());

            // Also without a code, or a failure would leave no way out of the panel.
            ImageCloseQR.Active = true;
            yield return Wait.Seconds(CodeLifeSeconds);
        }
    }

    private IEnumerator<Wait> FetchCode()
    {
        var page = WebCall.Get(Url);
        yield return page.Send();
        if (!page.Succeeded || PicturePattern().Match(page.Text) is not { Success: true } path)
            yield break;

        // Every fetch issues a new code, so the view gets this very page and not the address.
        WebViewObject.Load(Url, page.Text);
        string host = GameSettings.Current.weChatQrHost is { Length: > 0 } set ? set : Url;
        var picture = WebCall.Get(new Uri(new Uri(host), path.Value).AbsoluteUri);
        yield return picture.Send();
        ImageShowQR.Sprite = picture.ReadSprite();
        ImageShowQR.Node.Active = ImageShowQR.Sprite is not null;
    }

    private void OnPageMessage(WebMessage message)
    {
        if (message.Path != "weixin")
        {
            Debuger.LogError("Loading failed: ERROR");
        }
        else if (message["s"] == SignedIn)
        {
            Node.Active = false;
            Player.Instance.InitUser(message["openid"], message["unionid"], message["url"], message["nick"]);
        }
    }
}
