namespace Rezirov.Game.Services;

/// <summary>The plug-in that reaches WeChat. It answers each call exactly once, on the main thread, in a later frame.</summary>
public interface IWeChatPlugin
{
    bool IsWXAppInstalled { get; }

    /// <summary>Names the receiver of the answers.</summary>
    bool Register(IWeChatListener listener);

    /// <summary>Starts an authorisation.</summary>
    bool GetUserInfo();

    void ShareMedia(string title, string description, string link, string picture, ShareType type, WXScene scene);
}
