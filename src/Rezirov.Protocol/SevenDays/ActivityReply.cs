namespace Rezirov.Protocol;

/// <summary>The reply of "activity/init" and of "activity/status".</summary>
public sealed class ActivityReply
{
    public List<Topic> ac = [];
}
