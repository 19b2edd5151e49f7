/*
 * Posts the report and copies the share state from the reply into the player's record.
 */
namespace Rezirov.Game.Server;

/// <summary>Reports that the share-for-power card was shared.</summary>
public sealed class SharePowerSuccRequest : ServerRequest
{
    public void Send() => PostRequest(ServerInfo.SharePowerSuccRequest);

    protected override void HandleSucc(string data)
    {
        // An unreadable reply leaves the old share state in place, yet success is still raised.
        if (Read<Share>(data) is { } share)
            Player.Instance.Share = share;
        Succeed();
    }
}
