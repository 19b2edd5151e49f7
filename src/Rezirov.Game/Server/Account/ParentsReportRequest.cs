namespace Rezirov.Game.Server;

/// <summary>Fetches the study report for the parents' area.</summary>
public sealed class ParentsReportRequest : QueryRequest<ParentsReportModel>
{
    public void Send() => PostRequest(ServerInfo.GetParentsReport);
}
