namespace Rezirov.Game.Server;

/// <summary>Reports a share that is rewarded with seeds; the reply is the new total.</summary>
public sealed class UpdateShareRequest : ServerRequest
{
    public event Action<string>? OnErrorEvent;

    protected override bool HasSecretPayload => true;

    public void Send(string openid) => PostRequest(ServerInfo.UpdateShare, openid);

    protected override void HandleSucc(string data)
    {
        if (!int.TryParse(data, out var seeds))
            return;

        Player.Instance.Seed = seeds;
        Succeed();
    }

    protected override void HandleError(string data, string error) => OnErrorEvent?.Invoke(error);
}
