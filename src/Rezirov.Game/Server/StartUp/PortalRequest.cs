/*
 * Posts this build's identity and stores the returned logic server address, after which
 * VersionManager goes on to sync the tables.
 */
namespace Rezirov.Game.Server;

/// <summary>Asks the portal which logic server this build talks to.</summary>
public sealed class PortalRequest : ServerRequest
{
    public void Send() => PostAnonymously(ServerInfo.PortalRequest, Json.Write(new PortalPayload
    {
        product = AppChannel.Product,
        bundleId = AppChannel.BundleId,
        version = AppChannel.Release,
        channel = AppChannel.Channel,
    }));

    protected override void HandleSucc(string data)
    {
        // Without a readable reply and a web address, LogicServer keeps its value and no success
        // is raised.
        if (Read<PortalReply>(data) is not { } reply || !WebCall.IsWebAddress(reply.logicServer))
            return;

        // Set before the event, because its handler sends the next request straight away.
        ServerInfo.LogicServer = reply.logicServer;
        Succeed();
    }
}
