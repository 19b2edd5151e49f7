using System.Security.Cryptography;
using System.Text;
using Rezirov.Engine.Assets;
using Rezirov.Engine.Platform;
using Rezirov.Engine.Scene;
using Rezirov.Engine.Web;
using Rezirov.Game.Core;
using Rezirov.Game.Services;
using Rezirov.Protocol;
using SkiaSharp;

namespace Rezirov.Desktop.Plugins;

/// <summary>
/// Stands in for WeChat, which is never reached. It signs in with a random identity that it makes once and keeps.
/// It shares a card by saving it under "Shared" in the data folder and putting its text on the clipboard.
/// </summary>
internal sealed class DesktopWeChat(Stage stage, GameSettings settings) : IWeChatPlugin
{
    private const string IdentityFile = "WeChatIdentity";
    private const string CardsFolder = "Shared";
    private const int IdDigits = 32;
    private const int Failed = -1;

    private IWeChatListener? m_listener;

    public bool IsWXAppInstalled => settings.weChatInstalled;

    public bool Register(IWeChatListener listener)
    {
        m_listener = listener;
        return true;
    }

    public bool GetUserInfo()
    {
        stage.Inbox.Post(() => m_listener?.OnAuthorizeResult(Json.Write(KeptIdentity() ?? NewIdentity())));
        return true;
    }

    /// <param name="picture">A web address, or the path of a packaged picture.</param>
    public void ShareMedia(string title, string description, string link, string picture, ShareType type, WXScene scene)
    {
        var text = string.Join(Environment.NewLine, title, description, link);
        if (WebCall.IsWebAddress(picture))
        {
            var download = WebCall.Get(picture);
            download.Send(() => Share(text, download.ReadSprite()));
        }
        else
        {
            stage.Inbox.Post(() => Share(text, Resources.Load<Sprite>(picture)));
        }
    }

    private static AuthorizeModel? KeptIdentity() =>
        Json.TryRead<AuthorizeModel>(PersistentManager.Load(IdentityFile, encode: true, hash: false), out var kept)
        && kept.openid != "" ? kept : null;

    private static AuthorizeModel NewIdentity()
    {
        var identity = new AuthorizeModel { openid = NewId(), unionid = NewId() };
        PersistentManager.Save(IdentityFile, Json.Write(identity), encode: true, hash: false);
        // An account made under an identity that was not kept could never be reached again.
        return KeptIdentity() ?? new AuthorizeModel { code = Failed };

        // The prefix keeps it from being all digits, which is how the server knows a device account.
        static string NewId() => "wx" + RandomNumberGenerator.GetHexString(IdDigits, lowercase: true);
    }

    private void Share(string text, Sprite? picture) =>
        m_listener?.OnShareResult(TrySave(text, picture) && TryCopy(text) ? IWeChatListener.Shared : Failed.ToString());

    private bool TrySave(string text, Sprite? picture)
    {
        var card = Path.Combine(stage.Settings.DataFolder, CardsFolder, Clock.LocalNow.ToString("yyyy-MM-dd HH.mm.ss.fff"));
        try
        {
            using var png = picture?.Pixels?.Encode(SKEncodedImageFormat.Png, quality: 100);
            if (png is not null)
                AtomicFile.Write(card + ".png", png.AsSpan());
            AtomicFile.Write(card + ".txt", Encoding.UTF8.GetBytes(text));
            return true;
        }
        catch (Exception e) when (AtomicFile.IsStorageError(e))
        {
            Log.Warning("The card could not be saved: " + e.Message);
            return false;
        }
    }

    private bool TryCopy(string text)
    {
        var shell = stage.Devices.Find<ISystemShell>();
        shell?.SetClipboardText(text);
        return shell is not null;
    }
}
