namespace Rezirov.LocalServer.SevenDays;

/// <summary>Which day of which topic a child is on. A day waits for the child: none is ever missed.</summary>
internal static class SevenDayPlan
{
    public const int GiftWaiting = 2;
    public const int GiftClaimed = 3;

    private const int FirstTopic = 1;

    /// <summary>Opens the next day on a later date than the one on which the last gift was claimed.</summary>
    public static void Roll(Account account, GameTables tables, Moment now)
    {
        var player = account.Player;
        if (player.ac is not [.., { item: [.., var last] } topic])
        {
            BeginTopic(player, FirstTopic, now);
        }
        else if (last.status == GiftClaimed && now.DayOf(last.date) < now.Today)
        {
            if (RowOf(topic.id, last.index + 1, tables) is null)
                BeginTopic(player, TopicAfter(topic.id, tables), now);
            else
                topic.item.Add(new Activity { index = last.index + 1, date = now.Seconds });
        }

        var today = player.ac[^1].item[^1];
        var row = RowOf(player.ac[^1].id, today.index, tables);
        today.ac1 = tables.WordsIn(row?.pirate ?? "");
        today.ac2 = tables.WordsIn(row?.corsair ?? "");
    }

    /// <summary>The game shows a topic's rows in table order, so that order gives the days.</summary>
    public static SevenDayRow? RowOf(int topic, int day, GameTables tables) =>
        tables.SevenDays.Where(row => row.dateindex == topic).Take(Moment.DaysInWeek).ElementAtOrDefault(day - 1);

    /// <summary>The topic before is forgotten: the game reads only the last, and ids come round again.</summary>
    private static void BeginTopic(UserModel player, int id, Moment now) =>
        player.ac = [new Topic { id = id, item = [new Activity { index = 1, date = now.Seconds }] }];

    private static int TopicAfter(int topic, GameTables tables) =>
        tables.SevenDays.Select(row => row.dateindex).Where(id => id > topic).DefaultIfEmpty(FirstTopic).Min();
}
