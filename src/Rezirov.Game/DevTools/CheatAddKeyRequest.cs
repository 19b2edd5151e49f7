/*
 * Posts a number of keys and stores the total from the reply in the player's record.
 */
namespace Rezirov.Game.DevTools;

/// <summary>Adds keys; the reply is the new total.</summary>
public sealed class CheatAddKeyRequest : ServerRequest
{
    public void Send(int keys) => PostRequest(ServerInfo.CheatAddKeyRequest, $"{keys}");

    protected override void HandleSucc(string data)
    {
        // A reply that is no number leaves the count unchanged and never reaches Succeed.
        if (!CheatReply.TryNumber(data, out var total))
            return;

        Player.Instance.Key.count = total;
        Succeed();
    }
}
