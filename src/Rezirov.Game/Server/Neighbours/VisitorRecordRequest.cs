namespace Rezirov.Game.Server;

/// <summary>Fetches who has visited the home tree.</summary>
public sealed class VisitorRecordRequest : QueryRequest<VisitorRecordModel>
{
    public void Send() => PostRequest(ServerInfo.GetNewVisitorRecord);
}
