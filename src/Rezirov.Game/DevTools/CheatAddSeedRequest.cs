namespace Rezirov.Game.DevTools;

/// <summary>Adds seeds; the reply is the new total.</summary>
public sealed class CheatAddSeedRequest : ServerRequest
{
    /// <param name="seeds">Sent as typed, number or not: the server judges it.</param>
    public void Send(string seeds) => PostRequest(ServerInfo.CheatAddSeedRequest, seeds);

    protected override void HandleSucc(string data)
    {
        if (!CheatReply.TryNumber(data, out var total))
            return;

        Player.Instance.Seed = total;
        Succeed();
    }
}
