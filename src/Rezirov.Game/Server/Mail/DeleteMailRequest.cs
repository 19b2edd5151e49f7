namespace Rezirov.Game.Server;

/// <summary>Deletes a mail. Its success carries the mail's new state, and whether any mail remains.</summary>
public sealed class DeleteMailRequest : ServerRequest<int, bool>
{
    private const string GiftUnclaimed = "2027";

    public void Send(string id) => PostRequest(ServerInfo.DeleteMail, id);

    protected override void HandleSucc(string data)
    {
        if (Read<MailStateReply>(data) is { } reply)
            Succeed(reply.state, reply.have);
    }

    protected override void HandleError(string data, string error)
    {
        if (error == GiftUnclaimed)
            ShowTip("GiftDon'tGet");
    }
}
