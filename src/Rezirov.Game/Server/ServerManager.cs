namespace Rezirov.Game.Server;

/// <summary>Hands out request components, and spreads the counters that ride on every successful reply.</summary>
public sealed class ServerManager : BaseInstance<ServerManager>
{
    public event Action<Msg>? OnHandleMsgEvent;

    /// <summary>The request of this type on the object: the one that is there, busy or not, else a new one.</summary>
    public static T GetRequest<T>(Node node)
        where T : BaseRequest, new() => node.GetOrAdd<T>();

    public void HandleMsg(Msg? msg)
    {
        if (msg is not null)
            OnHandleMsgEvent?.Invoke(msg);
    }
}
