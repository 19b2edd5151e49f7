namespace Rezirov.Game.Server;

/// <summary>Fetches the seven-day activities as they stand today.</summary>
public sealed class UpdateSevenACRequest : ActivityRequest
{
    public void Send() => PostRequest(ServerInfo.GetSevenDaysAC);
}
