/*
 * Posts the identity and status; the base class stores the player record that comes back, while a
 * refusal's code goes to OnErrorEvent, without the base error handling.
 */
namespace Rezirov.Game.Server;

/// <summary>Binds the account to a WeChat identity.</summary>
public sealed class UpdateWeChatRequest : UserModelRequest
{
    public event Action<string>? OnErrorEvent;

    public void Send(string openid, string unionid, int status) => PostRequest(
        ServerInfo.UpdateWeChat,
        Json.Write(new BindingPayload { openid = openid, unionid = unionid, status = status }));

    protected override void HandleError(string data, string error)
    {
        Debuger.Log("Bind WeiXin Error Code : " + error);
        OnErrorEvent?.Invoke(error);
    }
}
