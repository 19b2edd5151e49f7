namespace Rezirov.LocalServer;

/// <summary>One reading of the clock. Days begin at local midnight and weeks on Monday.</summary>
internal sealed class Moment
{
    public const int DaysInWeek = 7;

    private static readonly DateOnly s_firstMonday = new(1970, 1, 5);

    private readonly TimeZoneInfo m_zone;

    public Moment(TimeProvider clock)
    {
        m_zone = clock.LocalTimeZone;
        Seconds = clock.GetUtcNow().ToUnixTimeSeconds();
        Today = DayOf(Seconds);
    }

    /// <summary>Unix time.</summary>
    public long Seconds { get; }

    public DateOnly Today { get; }

    /// <summary>A number that grows by one every Monday.</summary>
    public int Week => (Today.DayNumber - s_firstMonday.DayNumber) / DaysInWeek;

    /// <summary>1 on Monday, 7 on Sunday.</summary>
    public int Weekday => Today.DayNumber - MondayOf(Week).DayNumber + 1;

    public static DateOnly MondayOf(int week) => s_firstMonday.AddDays(week * DaysInWeek);

    public DateOnly DayOf(long seconds) =>
        DateOnly.FromDateTime(TimeZoneInfo.ConvertTime(DateTimeOffset.FromUnixTimeSeconds(seconds), m_zone).DateTime);

    public long NoonOf(DateOnly day)
    {
        var noon = day.ToDateTime(new TimeOnly(12, 0));
        return new DateTimeOffset(noon, m_zone.GetUtcOffset(noon)).ToUnixTimeSeconds();
    }
}
