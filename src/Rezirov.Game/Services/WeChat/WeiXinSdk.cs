/*
 * Bridges the WeChat plug-in and WeiXinManager, which adds this component and relays its two
 * events. OnStart finds the plug-in and registers this object as its listener; until then, or
 * without a plug-in, requests do nothing or return false. GetUserInfo raises the pending flag, and
 * OnAuthorizeResult lowers it and sorts the answer into success, retry or failure. Share answers
 * pass through OnShareResult without such a flag.
 */
namespace Rezirov.Game.Services;

/// <summary>Holds the WeChat plug-in, calls it and turns its answers into events and tips.</summary>
public sealed class WeiXinSdk : Component, IWeChatListener
{
    private const int Authorized = 0;
    private const int AskAgain = 1002;

    private IWeChatPlugin? m_plugin;

    /// <summary>An authorisation is pending. Other answers are dropped, so that a late one never signs in twice.</summary>
    private bool m_loginFlag;

    public event Action? OnShareSuccEvent;
    public event Action<AuthorizeModel>? OnAuthorizeSuccEvent;

    public bool GetUserInfo()
    {
        Debuger.Log("####Begin Authorize");
        m_loginFlag = true;
        return m_plugin?.GetUserInfo() ?? false;
    }

    public bool IsInstalled()
    {
        if (m_plugin is null)
            return false;

        var installed = m_plugin.IsWXAppInstalled;
        Debuger.Log("WeiXin Install State : " + installed);
        return installed;
    }

    public void ShareMedia(string title, string des, string url, string mediaUrl, ShareType shareType, WXScene scene)
    {
        Debuger.Log("######Begin ShareMedia");
        m_plugin?.ShareMedia(title, des, url, mediaUrl, shareType, scene);
    }

    public void OnAuthorizeResult(string json)
    {
        if (!m_loginFlag)
            return;

        // Lowered before the answer is handled, so a repeated answer is dropped, while
        // AuthorizeAgain can raise it for a new request.
        m_loginFlag = false;
        UILoading.End();
        Debuger.Log("OnAuthorizeResult : " + LogMask.Apply(json));
        Json.TryRead<AuthorizeModel>(json, out var answer);
        switch (answer)
        {
            case { code: AskAgain }:
                Debuger.Log("Retry Authorize");
                UIUtility.Tips(Localization.Get("bindingWXRetry"), TipsType.OneButton, _ => AuthorizeAgain());
                break;
            // Code 0 alone is not enough: a null or empty openid falls through to the error tip,
            // as does a null answer.
            case { code: Authorized, openid.Length: > 0 }:
                OnAuthorizeSuccEvent?.Invoke(answer);
                Debuger.Log("Authorize Succ!!!");
                break;
            default:
                Debuger.Log("Authorize Failed!!");
                UIUtility.Tips(Localization.Get("bindingWXError"), TipsType.OneButton);
                break;
        }
    }

    public void OnShareResult(string code)
    {
        Debuger.Log("OnShareResult : " + code);
        UILoading.End();
        // Only the exact string "0" counts as shared; any other code shows the error tip.
        if (code == IWeChatListener.Shared)
        {
            OnShareSuccEvent?.Invoke();
            Debuger.Log("Share Succ!!");
        }
        else
        {
            Debuger.Log("Share Failed!!");
            UIUtility.Tips(Localization.Get("shareWeChatError"), TipsType.OneButton);
        }
    }

    protected override void OnStart()
    {
        m_plugin = Stage.Current.Devices.Find<IWeChatPlugin>();
        Debuger.Log("register : " + (m_plugin?.Register(this) ?? false));
    }

    /// <summary>
    /// Runs when the retry tip is answered. The overlay was closed with the previous answer, so it
    /// is raised again; OnAuthorizeResult closes it, or this method does if the request did not
    /// start.
    /// </summary>
    private void AuthorizeAgain()
    {
        UILoading.Start();
        if (!GetUserInfo())
            UILoading.End();
    }
}
