namespace Rezirov.Protocol;

/// <summary>The reply of "user/init".</summary>
public sealed class InitReply
{
    public UserModel? model;

    /// <summary>1 while the child has no profile yet.</summary>
    public int status;
}
