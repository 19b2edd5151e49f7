namespace Rezirov.Game.Server;

/// <summary>Harvests a seed bubble or catches a critter. Its success carries the seeds won.</summary>
public sealed class CatchModelRequest : ServerRequest<int>
{
    /// <param name="id">The neighbour whose tree it is, else empty.</param>
    /// <param name="place">1 the player's own tree, 2 a neighbour's tree, 3 the neighbour map.</param>
    public void Send(string id, int layer, int place, int type)
    {
        Analytics.Event("Harvest_Seed");
        PostRequest(ServerInfo.CatchModel, Json.Write(new CatchPayload { id = id, layer = layer, place = place, type = type }));
    }

    protected override void HandleSucc(string data)
    {
        if (Read<CatchReply>(data) is not { catchmodel: not null } reply)
            return;

        Player.Instance.CatchModel = reply.catchmodel;
        Succeed(reply.num);
    }

    protected override void HandleError(string data, string error)
    {
        if (error is "2033" or "2034" or "2035" or "2038")
            ShowTip("CatchWorm" + error);
    }
}
