namespace Rezirov.Game.Server;

/// <summary>A request that is answered with the state of the seven-day activities.</summary>
public abstract class ActivityRequest : ServerRequest
{
    public event Action<string>? OnErrorEvent;

    protected override void HandleSucc(string data)
    {
        if (Read<ActivityReply>(data) is not { } reply)
            return;

        Player.Instance.Ac = reply.ac;
        Succeed();
    }

    protected override void HandleError(string data, string error) => OnErrorEvent?.Invoke(error);
}
