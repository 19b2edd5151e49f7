/*
 * Posts the profile together with the stored sign-in identity and the optional picture, then
 * copies the server's answer into the player. The player changes only after a readable reply, and
 * before success is raised, so listeners already see the new values.
 */
namespace Rezirov.Game.Server;

/// <summary>Saves the child's profile, with her own picture when she took one.</summary>
public sealed class UpdatePhotoRequest : ServerRequest
{
    private const string PictureName = "Avatar";
    private const string BadInput = "2015";

    /// <param name="flag">0 while registering, 1 when editing.</param>
    /// <param name="bytes">The PNG of her own picture (<paramref name="avatarId"/> -1), or null.</param>
    public void Send(int flag, byte[]? bytes, string name, int age, int sex, int avatarId)
    {
        // Without a stored sign-in the identity fields keep the model's defaults, and the profile
        // is still sent.
        var identity = WeiXinManager.Instance.AuthorizeInfo ?? new AuthorizeModel();
        var profile = new ProfilePayload
        {
            openid = identity.openid,
            unionid = identity.unionid,
            url = identity.url,
            nick = identity.nick,
            flag = flag,
            name = name,
            sex = sex,
            age = age,
            avatarId = avatarId,
        };
        PostRequest(ServerInfo.UpdatePhoto, PictureName, PictureName, bytes, Json.Write(profile));
    }

    protected override void HandleSucc(string data)
    {
        // An unreadable reply changes nothing and raises no success.
        if (Read<ProfileReply>(data) is not { } reply)
            return;

        var player = Player.Instance;
        // The whole record goes in first, when the reply has one with an id, so that the single
        // fields below have the last word.
        if (reply.model is { id.Length: > 0 })
            player.SetUserModel(reply.model);
        player.AvatarId = reply.avatarId;
        player.Avatar = reply.avatar;
        player.Name = reply.name;
        player.Sex = reply.sex;
        player.Age = reply.age;
        Succeed();
    }

    protected override void HandleError(string data, string error)
    {
        base.HandleError(data, error);
        // Only this code adds a tip to the base handling.
        if (error == BadInput)
            ShowTip("InputTextIsError");
    }
}
