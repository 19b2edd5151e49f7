namespace Rezirov.Game.Server;

/// <summary>Claims the gifts of all mail. Its success carries them, like gifts merged.</summary>
public sealed class GetMailAllGiftRequest : ServerRequest<List<MailGift>>
{
    protected override bool LogsRefusals => false;

    public void Send() => PostRequest(ServerInfo.GetMailAllGift);

    protected override void HandleSucc(string data)
    {
        if (Read<MailBatchGiftReply>(data) is not { } reply)
            return;

        MailGifts.GiveTo(Player.Instance, reply.gift, reply.decorate);
        Succeed(MailGifts.Merge(reply.gift));
    }
}
