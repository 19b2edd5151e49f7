namespace Rezirov.Game.Server;

/// <summary>Buys one point of power, or a full refill.</summary>
public sealed class UpdateBuyPowerRequest : CommandRequest
{
    public event Action<string>? OnErrorEvent;

    public void Send(bool isFull) => PostRequest(ServerInfo.UpdateBuyPower, isFull.ToString());

    protected override void HandleError(string data, string error) => OnErrorEvent?.Invoke(error);
}
