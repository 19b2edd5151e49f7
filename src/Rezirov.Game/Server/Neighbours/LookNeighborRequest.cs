namespace Rezirov.Game.Server;

/// <summary>Visits a neighbour. Its success carries her monsters, rooms, likes and decoration points.</summary>
public sealed class LookNeighborRequest : ServerRequest<List<Monster>, List<Tree>, int, int>
{
    /// <summary>Follows the success: whether the player has liked her already, and her floating decorations.</summary>
    public event Action<bool, List<Level>>? OnSuccEventBool;

    public void Send(string id) => PostRequest(ServerInfo.LookNeighborRequest, id);

    protected override void HandleSucc(string data)
    {
        if (Read<VisitReply>(data) is not { } reply)
            return;

        Succeed(reply.ms, reply.tree, reply.like, reply.dec);
        OnSuccEventBool?.Invoke(reply.liked, reply.fa);
    }
}
