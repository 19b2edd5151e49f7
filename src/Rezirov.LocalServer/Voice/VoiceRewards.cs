namespace Rezirov.LocalServer.Voice;

/// <summary>No request claims a week's rewards, so they come by mail with the child's first request after that week.</summary>
internal static class VoiceRewards
{
    /// <summary>Reward level 1 takes recordings on two days, level 2 on four and level 3 on all six.</summary>
    private const int DaysPerLevel = 2;

    public static void CloseWeek(Account account, GameTables tables, Moment now)
    {
        var days = account.Recordings.Count;
        var gifts = tables.VoiceWeeks.GiftsOf(account.VoiceWeek)
            .Where(gift => days > 0 && gift.Level * DaysPerLevel <= days)
            .Select(gift => new MailGift { type = gift.GiftType, id = gift.GiftNum, count = gift.Number })
            .ToList();
        if (gifts.Count > 0)
            Postman.Deliver(account, "声音树的礼物", $"你给声音树念了{days}天单词，它结出礼物送给你啦！", gifts, now);

        account.VoiceWeek = now.Week;
        account.Recordings = [];
    }
}
