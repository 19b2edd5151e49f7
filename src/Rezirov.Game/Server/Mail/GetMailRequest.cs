/*
 * Posts without a payload and passes the mail list to the success event, storing nothing in the
 * player's record.
 */
namespace Rezirov.Game.Server;

/// <summary>Fetches the mailbox.</summary>
public sealed class GetMailRequest : ServerRequest<List<MailDataModel>>
{
    protected override bool LogsRefusals => false;

    public void Send() => PostRequest(ServerInfo.GetMail);

    protected override void HandleSucc(string data)
    {
        if (Read<MailListReply>(data) is { } reply)
            Succeed(reply.mail);
    }
}
