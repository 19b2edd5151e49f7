namespace Rezirov.Game.Server;

/// <summary>Reports a finished island level. Its success carries the furniture won.</summary>
public sealed class ExploreLevelEndRequest : ServerRequest<List<int>>
{
    /// <param name="data">Not sent: the server keeps no answers for island levels.</param>
    public void Send(string level, int stars, GameDataModel? data) =>
        PostRequest(ServerInfo.ExploreLevelEndRequset, Json.Write(new ExploreLevelEndPayload { level = level, ys = stars }));

    protected override void HandleSucc(string data)
    {
        if (Read<ExploreLevelEndReply>(data) is not { daily: not null } reply)
            return;

        Player.Instance.Daily = reply.daily;
        Player.Instance.Furniture = reply.ft;
        Succeed(reply.ftId);
    }
}
