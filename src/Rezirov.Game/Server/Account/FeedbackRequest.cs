namespace Rezirov.Game.Server;

/// <summary>Sends the parents' feedback form.</summary>
public sealed class FeedbackRequest : CommandRequest
{
    /// <summary>Raised when the server refuses the form, as it does after many in a day.</summary>
    public event Action? OnErrorEvent;

    public void Send(string contact, string content, string additional) =>
        PostRequest(ServerInfo.FeedbackRequest, Json.Write(new FeedbackPayload
        {
            contact = contact,
            content = content,
            version = AppChannel.Release,
            additional = additional,
        }));

    protected override void HandleError(string data, string error)
    {
        base.HandleError(data, error);
        OnErrorEvent?.Invoke();
    }
}
