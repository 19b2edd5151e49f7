namespace Rezirov.Game.Server;

/// <summary>Sends the parents' feedback form.</summary>
public sealed class FeedbackRequest : CommandRequest
{
    public void Send(string contact, string content, string additional) =>
        PostRequest(ServerInfo.FeedbackRequest, Json.Write(new FeedbackPayload
        {
            contact = contact,
            content = content,
            version = AppChannel.Release,
            additional = additional,
        }));
}
