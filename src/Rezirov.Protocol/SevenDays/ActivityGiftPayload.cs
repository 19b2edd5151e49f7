namespace Rezirov.Protocol;

/// <summary>The payload of "activity/gift".</summary>
public sealed class ActivityGiftPayload
{
    public int topicId;
    public int dayId;
}
