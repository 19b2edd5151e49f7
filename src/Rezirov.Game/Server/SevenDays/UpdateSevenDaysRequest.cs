namespace Rezirov.Game.Server;

/// <summary>Moves a day of the activity on to its next game or its gift.</summary>
public sealed class UpdateSevenDaysRequest : ActivityRequest
{
    public void Send(int topicId, int dayId, int status) => PostRequest(
        ServerInfo.UpdateSevenDays,
        Json.Write(new ActivityStatusPayload { topicId = topicId, dayId = dayId, status = status }));
}
