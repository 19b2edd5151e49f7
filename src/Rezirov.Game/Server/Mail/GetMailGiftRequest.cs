namespace Rezirov.Game.Server;

/// <summary>Claims one mail's gifts. Its success carries them, and whether no unclaimed gift is left in the mailbox.</summary>
public sealed class GetMailGiftRequest : ServerRequest<List<MailGift>, bool>
{
    protected override bool LogsRefusals => false;

    public void Send(string id) => PostRequest(ServerInfo.GetMaildGift, id);

    protected override void HandleSucc(string data)
    {
        if (Read<MailGiftReply>(data) is not { } reply)
            return;

        MailGifts.GiveTo(Player.Instance, reply.gift, reply.decorate);
        Succeed(reply.gift, reply.have);
    }
}
