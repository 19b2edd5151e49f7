namespace Rezirov.Game.Server;

/// <summary>Opens the island's gift box. Its success carries the furniture won.</summary>
public sealed class ExploreGetGiftRequest : ServerRequest<List<int>>
{
    public void Send() => PostRequest(ServerInfo.ExploreGetGiftRequest);

    protected override void HandleSucc(string data)
    {
        if (Read<ExploreGiftReply>(data) is not { daily: not null } reply)
            return;

        Player.Instance.Daily = reply.daily;
        Player.Instance.Furniture = reply.ft;
        Succeed(reply.ftId);
    }
}
