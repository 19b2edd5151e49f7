namespace Rezirov.Protocol;

/// <summary>The identity that the device keeps, so that the next start signs in without asking.</summary>
public sealed class UserInfo
{
    public string id = "";
    public string oi = "";
    public string unionid = "";
    public string t = "";
    public string n = "";
    public string avatar = "";
    public int avatarId;
    public Parent? parent;
}
