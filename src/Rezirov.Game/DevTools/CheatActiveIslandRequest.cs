namespace Rezirov.Game.DevTools;

/// <summary>Moves the exploration to the island typed; the reply is the new exploration record.</summary>
public sealed class CheatActiveIslandRequest : ServerRequest
{
    public void Send(string island) => PostRequest(ServerInfo.CheatActiveIslandRequest, island);

    protected override void HandleSucc(string data)
    {
        if (Read<Daily>(data) is not { } daily)
            return;

        Player.Instance.Daily = daily;
        Succeed();
    }
}
