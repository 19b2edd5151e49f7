/*
 * Posts the server's current weekday and passes the ranking on through QueryRequest.
 */
namespace Rezirov.Game.Server;

/// <summary>Fetches this week's voice-tree ranking.</summary>
public sealed class GetVoiceTreeRankRequest : QueryRequest<VoiceTreeModel>
{
    private const int Sunday = 7;

    public event Action<string>? OnErrorEvent;

    public void Send()
    {
        // DayOfWeek counts Sunday as 0, but the request counts Monday as 1 to Sunday as 7: a
        // Wednesday sends "3", a Sunday "7".
        var day = Player.Instance.ServerTime.DayOfWeek;
        PostRequest(ServerInfo.GetVoiceTreeRank, (day == DayOfWeek.Sunday ? Sunday : (int)day).ToString());
    }

    protected override void HandleError(string data, string error)
    {
        base.HandleError(data, error);
        OnErrorEvent?.Invoke(error);
    }
}
