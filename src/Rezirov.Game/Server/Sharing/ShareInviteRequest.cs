/*
 * Posts to the invitation endpoint; ShareBaseRequest reads the reply and raises the success event.
 */
namespace Rezirov.Game.Server;

/// <summary>Fetches the invitation card.</summary>
public sealed class ShareInviteRequest : ShareBaseRequest
{
    public override void Send() => PostRequest(ServerInfo.ShareInviteRequest);
}
