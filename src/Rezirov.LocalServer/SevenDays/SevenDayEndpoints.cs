/*
 * Moves a child through the newest day stored in the player's ac. SevenDayPlan.Roll, which Today
 * calls, must have opened that day before Advance or ClaimGift can find it. Advance raises its
 * status as far as GiftWaiting, and ClaimGift alone then sets GiftClaimed, which lets a later Roll
 * open the next day.
 */
namespace Rezirov.LocalServer.SevenDays;

/// <summary>The seven-day activity: two battles and a gift a day.</summary>
internal static class SevenDayEndpoints
{
    /// <summary>Given in place of a gift that the tables do not hold.</summary>
    private const int ConsolationSeeds = 20;

    /// <summary>The main menu sends this, so the top bar is there to play the notices.</summary>
    public static ActivityReply Today(Call call)
    {
        SevenDayPlan.Roll(call.Account, call.Tables, call.Now);
        // AddRange copies the notices before the account's list is emptied, so each is handed over
        // once.
        call.Notices.AddRange(call.Account.Notices);
        call.Account.Notices.Clear();
        return new ActivityReply { ac = call.Player.ac };
    }

    public static ActivityReply Advance(Call call)
    {
        var step = call.Form.Payload<ActivityStatusPayload>();
        Refuse.Unless(step.status is >= 1 and <= SevenDayPlan.GiftWaiting, Refusal.BadPayload);
        var day = CurrentDay(call, step.topicId, step.dayId);
        // From 0, a step to 1 passes and 2 is refused; a repeated or lower status passes without
        // effect.
        Refuse.Unless(step.status <= day.status + 1, Refusal.WrongState);
        // Max keeps a late 2 from turning a claimed day, at 3, back into one whose gift can be
        // claimed again.
        day.status = Math.Max(day.status, step.status);
        return new ActivityReply { ac = call.Player.ac };
    }

    public static ActivityGiftReply ClaimGift(Call call)
    {
        var claim = call.Form.Payload<ActivityGiftPayload>();
        var day = CurrentDay(call, claim.topicId, claim.dayId);
        Refuse.Unless(day.status >= SevenDayPlan.GiftWaiting, Refusal.WrongState);
        // A repeated claim gets the current state and no second grant.
        if (day.status == SevenDayPlan.GiftClaimed)
            return new ActivityGiftReply { ac = call.Player.ac, decorate = call.Player.decorate };

        day.status = SevenDayPlan.GiftClaimed;
        // Roll compares this date with today, so it must be the time of the claim, not of the
        // day's opening.
        day.date = call.Now.Seconds;
        var gift = GiftOf(SevenDayPlan.RowOf(claim.topicId, claim.dayId, call.Tables), call.Tables);
        Rewards.Grant(gift, call.Account, call.Tables);
        var type = (GiftType)gift.type;
        return new ActivityGiftReply
        {
            ac = call.Player.ac,
            decorate = call.Player.decorate,
            ft = call.View.Furniture,
            gf = call.View.Items,
            ftId = type is GiftType.Furniture or GiftType.Flotage ? [gift.id] : [],
            seed = type == GiftType.Seed ? gift.count : 0,
            key = type == GiftType.Key ? gift.count : 0,
            type = gift.type,
        };
    }

    /// <summary>
    /// Only the last day of the last topic matches; empty lists are refused like a wrong id.
    /// </summary>
    private static Activity CurrentDay(Call call, int topicId, int dayId) =>
        call.Player.ac is [.., { item: [.., var day] } topic] && topic.id == topicId && day.index == dayId
            ? day
            : throw new RefusedException(Refusal.WrongState);

    private static MailGift GiftOf(SevenDayRow? row, GameTables tables)
    {
        // A table count of zero or less still gives one.
        var gift = row is null
            ? null
            : new MailGift { type = row.goodstype, id = row.goodsid, count = Math.Max(1, row.goodsnum) };
        return gift is not null && Rewards.Exists(gift, tables)
            ? gift
            : new MailGift { type = (int)GiftType.Seed, count = ConsolationSeeds };
    }
}
