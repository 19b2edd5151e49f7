namespace Rezirov.Game.Server;

/// <summary>A request that hands its whole reply to the caller and leaves the player's record alone.</summary>
public abstract class QueryRequest<TReply> : ServerRequest<TReply>
    where TReply : class
{
    protected override void HandleSucc(string data)
    {
        if (Read<TReply>(data) is { } reply)
            Succeed(reply);
    }
}
