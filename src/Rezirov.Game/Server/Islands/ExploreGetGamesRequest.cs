/*
 * Posts without a payload and replaces the player's daily record before raising success; an
 * unreadable payload leaves the old record in place.
 */
namespace Rezirov.Game.Server;

/// <summary>Fetches the games of the current island.</summary>
public sealed class ExploreGetGamesRequest : ServerRequest
{
    public void Send() => PostRequest(ServerInfo.ExploreGetGamesRequest);

    protected override void HandleSucc(string data)
    {
        if (Read<Daily>(data) is not { } daily)
            return;

        Player.Instance.Daily = daily;
        Succeed();
    }
}
