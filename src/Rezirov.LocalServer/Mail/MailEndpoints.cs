/*
 * Serves the mailbox kept on the account. Deleting only sets a state, so Kept filters deleted
 * letters out of lists and leftover checks, while Named still finds them by id. Claim and ClaimAll
 * share TakeGifts, which pays out through Rewards; Delete and Clear spare letters whose gifts are
 * unclaimed. Gifts missing from the current tables are ignored throughout, because GiftsIn drops
 * them.
 */
namespace Rezirov.LocalServer.Mail;

/// <summary>The mailbox.</summary>
internal static class MailEndpoints
{
    public static MailListReply List(Call call)
    {
        // Works on a copy, since the next line replaces each gift list with a filtered one that
        // must not reach the stored letters.
        var newestFirst = Json.Copy(Kept(call).Reverse().ToList());
        newestFirst.ForEach(mail => mail.mailGift = GiftsIn(mail, call));
        return new MailListReply { mail = newestFirst };
    }

    public static MailStateReply Read(Call call)
    {
        var mail = Named(call);
        // Taking the maximum keeps a claimed letter claimed when it is opened again: max(2, 1) is
        // 2.
        mail.state = Math.Max(mail.state, MailState.Read);
        return new MailStateReply { state = mail.state, have = Kept(call).Any() };
    }

    public static MailGiftReply Claim(Call call)
    {
        var mail = Named(call);
        var (gifts, decorate) = TakeGifts(call, [mail]);
        // Here have is true when no kept letter holds unclaimed gifts; in Read and Delete it tells
        // whether any letter is left.
        var nothingLeft = !Kept(call).Any(other => HasUnclaimedGifts(other, call));
        return new MailGiftReply { gift = gifts, decorate = decorate, state = mail.state, have = nothingLeft };
    }

    public static MailBatchGiftReply ClaimAll(Call call)
    {
        var (gifts, decorate) = TakeGifts(call, call.Account.Mailbox);
        return new MailBatchGiftReply { gift = gifts, decorate = decorate };
    }

    public static MailStateReply Delete(Call call)
    {
        var mail = Named(call);
        Refuse.Unless(!HasUnclaimedGifts(mail, call), Refusal.GiftUnclaimed);
        mail.state = MailState.Deleted;
        return new MailStateReply { state = mail.state, have = Kept(call).Any() };
    }

    public static string Clear(Call call)
    {
        foreach (var mail in call.Account.Mailbox.Where(mail => !HasUnclaimedGifts(mail, call)))
            mail.state = MailState.Deleted;
        return "";
    }

    /// <summary>
    /// Letters already claimed or deleted are skipped, so a repeated claim yields no gifts and a
    /// gain of 0. The gain is the player's decorate after granting minus its value before.
    /// </summary>
    private static (List<MailGift> Gifts, int DecorateGained) TakeGifts(Call call, List<MailDataModel> mails)
    {
        var decorateBefore = call.Player.decorate;
        List<MailGift> gifts = [];
        foreach (var mail in mails.Where(mail => mail.state < MailState.Claimed))
        {
            gifts.AddRange(GiftsIn(mail, call));
            mail.state = MailState.Claimed;
        }

        gifts.ForEach(gift => Rewards.Grant(gift, call.Account, call.Tables));
        return (gifts, call.Player.decorate - decorateBefore);
    }

    private static MailDataModel Named(Call call) =>
        call.Account.Mailbox.Find(mail => mail.id == call.Form.Data) ?? throw new RefusedException(Refusal.BadPayload);

    private static IEnumerable<MailDataModel> Kept(Call call) =>
        call.Account.Mailbox.Where(mail => mail.state != MailState.Deleted);

    private static List<MailGift> GiftsIn(MailDataModel mail, Call call) =>
        mail.mailGift.FindAll(gift => Rewards.Exists(gift, call.Tables));

    private static bool HasUnclaimedGifts(MailDataModel mail, Call call) =>
        mail.state < MailState.Claimed && GiftsIn(mail, call).Count > 0;
}
