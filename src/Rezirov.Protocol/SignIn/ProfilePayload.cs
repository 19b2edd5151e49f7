namespace Rezirov.Protocol;

/// <summary>The payload of "user/avatar".</summary>
public class ProfilePayload : AuthorizeModel
{
    /// <summary>0 for the first profile, 1 for a later edit.</summary>
    public int flag;

    public string name = "";
    public int sex;
    public int age;

    /// <summary>A built-in picture, or -1 for the child's own.</summary>
    public int avatarId;
}
