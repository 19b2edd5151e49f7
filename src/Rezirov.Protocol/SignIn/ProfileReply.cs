namespace Rezirov.Protocol;

/// <summary>The reply of "user/avatar".</summary>
public sealed class ProfileReply : ProfilePayload
{
    public string avatar = "";

    /// <summary>Present only for the first profile.</summary>
    public UserModel? model;
}
