namespace Rezirov.Protocol;

/// <summary>The reply of "user/like".</summary>
public sealed class LikeReply
{
    /// <summary>The liked tree's new count.</summary>
    public int like;

    public List<string> who = [];
}
