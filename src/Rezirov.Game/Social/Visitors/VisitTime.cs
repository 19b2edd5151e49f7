using System.Globalization;

namespace Rezirov.Game.Social;

/// <summary>The text that says how long ago a visit was. Each bound is a strict "more than", as the wording promises.</summary>
public static class VisitTime
{
    private const double TwoMonths = 60;
    private const double OneMonth = 30;
    private const double TwoWeeks = 14;
    private const double OneWeek = 7;

    public static string Since(DateTime date, DateTime now)
    {
        var span = now - date;
        string day = date.ToString("MM月dd日", CultureInfo.InvariantCulture);
        string text = span.TotalDays switch
        {
            > TwoMonths => "更早 " + date.ToString("d", CultureInfo.CurrentCulture),
            > OneMonth => "1个月前 " + day,
            > TwoWeeks => "2周前 " + day,
            > OneWeek => "1周前 " + day,
            > 1 => "{0}天前 " + day,
            _ when span.TotalHours > 1 => "{0}小时前 " + day,
            _ when span.TotalMinutes > 1 => "{0}分钟前 " + day,
            _ when span.TotalSeconds < 1 => "1秒前 " + day,
            _ => "{0}秒前 " + day,
        };

        // The count is put in last, into the joined text, as the unit that was chosen counts it.
        double count = span.TotalDays > 1 ? span.TotalDays : span.TotalHours > 1 ? span.TotalHours
            : span.TotalMinutes > 1 ? span.TotalMinutes : span.TotalSeconds;
        return text.Replace("{0}", $"{(long)Math.Floor(count)}", StringComparison.Ordinal);
    }
}
