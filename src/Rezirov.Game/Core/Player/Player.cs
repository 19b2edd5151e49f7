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
        if (ReadIdentity() is not { } info)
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

        var identity = new UserInfo
        {
            id = user.id,
            oi = user.oi,
            unionid = user.unionid,
            t = user.t,
            n = user.n,
            avatar = user.avatar,
            avatarId = user.avatarId,
            parent = user.parent,
        };

        // The copy is written only once the first file is whole on the disk, so that one of the two always is.
        PersistentManager.SaveObj(PersistentName.UserInfo, identity);
        PersistentManager.SaveObj(PersistentName.UserInfoCopy, identity);
    }

    /// <summary>Forgets the held record. To sign out, <see cref="ForgetIdentity"/> first.</summary>
    public void DeleteUserModel() => m_userModel = null;

    /// <summary>Deletes the remembered identity, both of its files, so that the next start asks to sign in.</summary>
    public static void ForgetIdentity()
    {
        PersistentManager.Delete(PersistentName.UserInfo);
        PersistentManager.Delete(PersistentName.UserInfoCopy);
    }

    /// <summary>
    /// The identity of the first file, else of its copy, which then puts the first back. Without it a damaged file would
    /// make a new account at the next start, and leave the child's on the server under an identity nobody remembers.
    /// </summary>
    private static UserInfo? ReadIdentity()
    {
        if (ReadIdentity(PersistentName.UserInfo) is { } identity)
            return identity;
        if (ReadIdentity(PersistentName.UserInfoCopy) is not { } copy)
            return null;

        Debuger.Log("The identity's file was unreadable; it is restored from its copy.");
        PersistentManager.SaveObj(PersistentName.UserInfo, copy);
        return copy;
    }

    /// <summary>JSON of some other shape reads as an identity without an id, and counts as none.</summary>
    private static UserInfo? ReadIdentity(PersistentName file) =>
        PersistentManager.LoadObj<UserInfo>(file) is { id.Length: > 0 } identity ? identity : null;
}
