namespace Rezirov.Game.Services;

/// <summary>What the rest of the game uses of WeChat: signing in, sharing a card, and asking whether it is installed.</summary>
public sealed class WeiXinManager : BaseInstance<WeiXinManager>
{
    private WeiXinSdk? m_WX;

    public event Action? OnShareSuccEvent;
    public event Action<AuthorizeModel>? OnAuthorizeSuccEvent;

    /// <summary>The identity that was sent with the last sign-in.</summary>
    public AuthorizeModel? AuthorizeInfo { get; set; }

    /// <summary>Starts an authorisation; its success arrives through <see cref="OnAuthorizeSuccEvent"/>.</summary>
    public bool GetUserInfo() => m_WX?.GetUserInfo() ?? false;

    /// <param name="tips">Say so when WeChat is missing.</param>
    /// <param name="loading">Force the busy overlay on. When WeChat is there, it stays up for what the caller does next.</param>
    public bool IsWXInstalled(bool tips, bool loading)
    {
        if (loading)
            UILoading.Start();
        if (m_WX?.IsInstalled() == true)
            return true;

        if (tips)
            UIUtility.Tips(Localization.Get("WXLoginErrorKey1"), TipsType.OneButton);
        if (loading)
            UILoading.End();
        return false;
    }

    /// <param name="mediaUrl">The address of the card's picture.</param>
    /// <param name="url">The card's link.</param>
    public void ShareMedia(string title, string des, string mediaUrl, string url, ShareType type, WXScene scene)
    {
        if (!IsWXInstalled(tips: true, loading: false))
            return;

        Debuger.Log("title : " + title);
        Debuger.Log("des : " + des);
        Debuger.Log("mediaUrl : " + mediaUrl);
        Debuger.Log("url : " + url);
        Debuger.Log("type : " + type);
        Debuger.Log("WXScene : " + scene);
        m_WX?.ShareMedia(title, des, url, mediaUrl, type, scene);
    }

    protected override void OnStart()
    {
        m_WX = Node.Add<WeiXinSdk>();
        m_WX.OnShareSuccEvent += () => OnShareSuccEvent?.Invoke();
        m_WX.OnAuthorizeSuccEvent += identity => OnAuthorizeSuccEvent?.Invoke(identity);
    }
}
