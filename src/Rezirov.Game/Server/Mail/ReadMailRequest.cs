namespace Rezirov.Game.Server;

/// <summary>Marks a mail as read. Its success carries the mail's new state.</summary>
public sealed class ReadMailRequest : ServerRequest<int>
{
    protected override bool LogsRefusals => false;

    public void Send(string id) => PostRequest(ServerInfo.ReadMail, id);

    protected override void HandleSucc(string data)
    {
        if (Read<MailStateReply>(data) is { } reply)
            Succeed(reply.state);
    }
}
