namespace Rezirov.Game.Server;

/// <summary>Asks for the power state, which arrives with the reply's counters.</summary>
public sealed class GetPowerRequest : CommandRequest
{
    protected override bool LogsRefusals => false;

    public void Send(string data) => PostRequest(ServerInfo.GetPower, data);
}
