namespace Rezirov.Game.DevTools;

/// <summary>Fills the player's power; the reply is the new value.</summary>
public sealed class CheatAddPowerRequest : ServerRequest
{
    public void Send() => PostRequest(ServerInfo.CheatAddPowerRequest);

    protected override void HandleSucc(string data)
    {
        if (!CheatReply.TryNumber(data, out var power))
            return;

        Player.Instance.Power = power;
        Succeed();
    }
}
