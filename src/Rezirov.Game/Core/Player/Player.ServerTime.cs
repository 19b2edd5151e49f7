namespace Rezirov.Game.Core;

public sealed partial class Player
{
    private const int SundayNumber = 7;

    /// <summary>A developer's override of the weekday: 0 for none, 1 to 7 for Monday to Sunday.</summary>
    public int CheatVocieDayOfWeek { get; set; }

    /// <summary>The server's time as a local date, moved within its Monday-to-Sunday week by the override.</summary>
    public DateTime ServerTime
    {
        get
        {
            var now = TimeManager.Instance.GetCurrentServerLocalTime();
            return CheatVocieDayOfWeek == 0 ? now : now.AddDays(DaysTo(CheatVocieDayOfWeek, now));
        }
    }

    /// <summary>Whether the server's time can be moved to that weekday number; a far one lies outside the calendar.</summary>
    public bool CanMoveToWeekday(int weekday)
    {
        var now = TimeManager.Instance.GetCurrentServerLocalTime();
        double days = DaysTo(weekday, now);
        return days <= (DateTime.MaxValue - now).TotalDays && -days <= (now - DateTime.MinValue).TotalDays;
    }

    private static double DaysTo(int weekday, DateTime now) =>
        (double)weekday - (now.DayOfWeek == DayOfWeek.Sunday ? SundayNumber : (int)now.DayOfWeek);
}
