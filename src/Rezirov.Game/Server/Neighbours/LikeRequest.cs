namespace Rezirov.Game.Server;

/// <summary>Likes a home tree. Its success carries that tree's new count of likes.</summary>
public abstract class LikeRequest : ServerRequest<int>
{
    public event Action<string>? OnErrorEvent;

    public void Send(string targetId) => PostRequest(ServerInfo.UpdateLike, targetId);

    protected virtual void Store(int likes)
    {
    }

    protected override void HandleSucc(string data)
    {
        if (Read<LikeReply>(data) is not { } reply)
            return;

        Store(reply.like);
        Succeed(reply.like);
    }

    protected override void HandleError(string data, string error) => OnErrorEvent?.Invoke(error);
}
