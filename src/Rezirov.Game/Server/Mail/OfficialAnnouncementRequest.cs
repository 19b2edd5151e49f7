namespace Rezirov.Game.Server;

/// <summary>Fetches the text of the official notice.</summary>
public sealed class OfficialAnnouncementRequest : ServerRequest<string>
{
    public void Send() => PostRequest(ServerInfo.OfficialAnnouncementRequest);

    protected override void HandleSucc(string data) => Succeed(data);
}
