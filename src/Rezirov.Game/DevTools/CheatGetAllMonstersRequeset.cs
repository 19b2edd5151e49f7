namespace Rezirov.Game.DevTools;

/// <summary>Completes every monster's card; the reply is the whole collection.</summary>
public sealed class CheatGetAllMonstersRequeset : ServerRequest
{
    public void Send() => PostRequest(ServerInfo.CheatGetAllMonstersRequest);

    protected override void HandleSucc(string data)
    {
        if (CheatReply.TryList<Monster>(data) is not { } monsters)
            return;

        Player.Instance.Monster = monsters;
        Succeed();
    }
}
