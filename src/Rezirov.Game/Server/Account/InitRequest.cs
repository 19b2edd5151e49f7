namespace Rezirov.Game.Server;

/// <summary>Signs in and takes the whole player record. Its success carries the sign-in status.</summary>
public sealed class InitRequest : ServerRequest<int>
{
    /// <summary>The status of an account that has no profile yet.</summary>
    public const int NewAccount = 1;

    public void Send(string openId, string unionId, string url, string nick)
    {
        var identity = new AuthorizeModel { openid = openId, unionid = unionId, url = url, nick = nick };
        WeiXinManager.Instance.AuthorizeInfo = identity;
        PostRequest(ServerInfo.InitRequest, Json.Write(identity));
    }

    protected override void HandleSucc(string data)
    {
        // Nothing after the sign-in can work without a record, so a reply that lacks one is no success.
        if (Read<InitReply>(data) is not { model.id.Length: > 0 } reply)
            return;

        Player.Instance.SetUserModel(reply.model);
        Succeed(reply.status);
    }
}
