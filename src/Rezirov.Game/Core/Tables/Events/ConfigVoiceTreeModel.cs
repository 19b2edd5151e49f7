using System.Globalization;

namespace Rezirov.Game.Core;

/// <summary>One week of the voice tree. Each day holds its word's text, "/", and the word's id.</summary>
public sealed class ConfigVoiceTreeModel
{
    private const string TimeFormat = "yyyy-MM-dd'T'HH:mm:ss";

    public int Week;

    /// <summary>The week's first moment, in local time.</summary>
    public string StartDay = "";

    /// <summary>The moment after its last.</summary>
    public string EndDay = "";

    public string Theme = "";
    public string Monday = "";
    public string Tuesday = "";
    public string Wednesday = "";
    public string Thursday = "";
    public string Friday = "";
    public string Saturday = "";
    public string Sunday = "";

    private static List<ConfigVoiceTreeModel> Rows => ConfigManager.Rows<ConfigVoiceTreeModel>();

    public static ConfigVoiceTreeModel? GetModel(int weekId) => Rows.Find(row => row.Week == weekId);

    /// <summary>The week that covers the time. A row with an unreadable date covers nothing.</summary>
    public static ConfigVoiceTreeModel? GetSomeWeekDate(DateTime serverTime) =>
        Rows.Find(row => Parse(row.StartDay) <= serverTime && serverTime < Parse(row.EndDay));

    public static string? GetVoiceTreeSomeDayDate(DateTime serverTime) => GetSomeWeekDate(serverTime)?.On(serverTime.DayOfWeek);

    public string On(DayOfWeek day) => day switch
    {
        DayOfWeek.Monday => Monday,
        DayOfWeek.Tuesday => Tuesday,
        DayOfWeek.Wednesday => Wednesday,
        DayOfWeek.Thursday => Thursday,
        DayOfWeek.Friday => Friday,
        DayOfWeek.Saturday => Saturday,
        _ => Sunday,
    };

    private static DateTime? Parse(string text) =>
        DateTime.TryParseExact(text, TimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var time) ? time : null;
}
