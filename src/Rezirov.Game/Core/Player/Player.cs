namespace Rezirov.Game.Core;

/// <summary>
/// The one holder of the player's record. The server owns the record: its replies come in through the setters here.
/// This file keeps the record and the identity that is remembered between runs.
/// </summary>
public sealed partial class Player : BaseInstance<Player>
{
    private UserModel? m_userModel;

    /// <summary>What the properties work on. Without an identity it is a blank that nobody keeps.</summary>
    private UserModel Record => GetUserModel() ?? new UserModel();

    /// <summary>The held record, else the remembered identity; null when there is neither.</summary>
    public UserModel? GetUserModel() => m_userModel ??= LoadUserModel();

    /// <summary>A record that holds only the remembered identity; null when none is remembered.</summary>
    public UserModel? LoadUserModel()
    {
        // JSON of some other shape reads as an identity without an id.
        if (PersistentManager.LoadObj<UserInfo>(PersistentName.UserInfo) is not { id.Length: > 0 } info)
            return null;

        return new UserModel
        {
            id = info.id,
            oi = info.oi,
            unionid = info.unionid,
            t = info.t,
            n = info.n,
            avatar = info.avatar,
            avatarId = info.avatarId,
            parent = info.parent,
        };
    }

    /// <summary>Takes a whole record from the server, remembers its identity and sets the server clock by it.</summary>
    public void SetUserModel(UserModel model)
    {
        m_userModel = model;
        SaveUserModel();
        TimeManager.Instance.Init(model.time);
    }

    public void SaveUserModel()
    {
        if (m_userModel is not { } user)
            return;

        PersistentManager.SaveObj(PersistentName.UserInfo, new UserInfo
        {
            id = user.id,
            oi = user.oi,
            unionid = user.unionid,
            t = user.t,
            n = user.n,
            avatar = user.avatar,
            avatarId = user.avatarId,
            parent = user.parent,
        });
    }

    /// <summary>Forgets the held record. To sign out, delete the identity's file first.</summary>
    public void DeleteUserModel() => m_userModel = null;
}
