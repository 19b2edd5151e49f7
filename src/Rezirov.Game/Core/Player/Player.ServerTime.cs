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
            var today = now.DayOfWeek == DayOfWeek.Sunday ? SundayNumber : (int)now.DayOfWeek;
            return CheatVocieDayOfWeek == 0 ? now : now.AddDays(CheatVocieDayOfWeek - today);
        }
    }
}
