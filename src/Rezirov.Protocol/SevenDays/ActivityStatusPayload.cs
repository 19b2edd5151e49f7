namespace Rezirov.Protocol;

/// <summary>The payload of "activity/status".</summary>
public sealed class ActivityStatusPayload
{
    public int topicId;
    public int dayId;
    public int status;
}
