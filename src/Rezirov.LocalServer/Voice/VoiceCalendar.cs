using System.Globalization;

namespace Rezirov.LocalServer.Voice;

/// <summary>The voice tree's weeks. The table's themes take turns for ever, and games are sent them with today's dates.</summary>
internal sealed class VoiceCalendar(List<VoiceWeekRow> themes, List<VoiceGiftRow> gifts)
{
    public const string WeekTable = "ConfigVoiceTreeModel";
    public const string GiftTable = "ConfigVoiceTreeGiftModel";

    /// <summary>A game syncs only at its start and may be left running; its time zone may also still be in last week.</summary>
    private const int WeeksPublished = 8;

    /// <summary>The rows of one of the two calendar tables around the given week; null for any other table.</summary>
    public string? Publish(string table, int week)
    {
        var weeks = Enumerable.Range(week - 1, themes.Count == 0 ? 0 : WeeksPublished);
        return table switch
        {
            WeekTable => Json.Write(weeks.Select(Dated).ToList()),
            GiftTable => Json.Write(weeks.SelectMany(GiftsOf).ToList()),
            _ => null,
        };
    }

    public IEnumerable<VoiceGiftRow> GiftsOf(int week) =>
        gifts.Where(gift => gift.Week == ThemeOf(week)?.Week).Select(gift => gift with { Week = week });

    /// <summary>The ids of the words from Monday to Saturday.</summary>
    public IEnumerable<string> WordsOf(int week)
    {
        string[] cells = ThemeOf(week) is { } row
            ? [row.Monday, row.Tuesday, row.Wednesday, row.Thursday, row.Friday, row.Saturday]
            : [];
        return cells.Select(textAndId => textAndId.Split('/')[^1]);
    }

    private static string Midnight(int week) =>
        Moment.MondayOf(week).ToDateTime(TimeOnly.MinValue).ToString("s", CultureInfo.InvariantCulture);

    private VoiceWeekRow? ThemeOf(int week) => themes.Count == 0 ? null : themes[week % themes.Count];

    private VoiceWeekRow Dated(int week) =>
        themes[week % themes.Count] with { Week = week, StartDay = Midnight(week), EndDay = Midnight(week + 1) };
}
