namespace Rezirov.Game.Services;

/// <summary>
/// The server's clock: its time at the last sign-in plus the real time since. All dates and countdowns come from it.
/// </summary>
public sealed class TimeManager : BaseInstance<TimeManager>
{
    private const int FullPower = 10;
    private const string NoTimeLeft = "0";

    private static readonly (int Seconds, string Name)[] s_units = [(86400, "天"), (3600, "时"), (60, "分")];

    private long m_serverTime;
    private double m_curTime;

    public void Init(long loginTime)
    {
        m_serverTime = loginTime;
        m_curTime = Clock.RealTime;
    }

    /// <summary>Now, in Unix seconds.</summary>
    public long GetCurrentServerTime() => m_serverTime + (long)(Clock.RealTime - m_curTime);

    public DateTime GetCurrentServerLocalTime() => GetServerLocalTime(GetCurrentServerTime());

    public DateTime GetServerLocalTime(long sertime) => Utility.GetLocalTimeFromSecond(sertime);

    /// <summary>
    /// The time to the next point of power, such as 04'59''. This is also where power regenerates: a call that finds
    /// a period of <paramref name="powerTime"/> seconds gone by adds one point.
    /// </summary>
    public string CountDownPower(int powerTime)
    {
        var player = Player.Instance;
        if (player.Power >= FullPower)
            return "Max";

        var due = player.LasetPowerTime + powerTime;
        if (due <= 0)
            return "";

        var left = due - GetCurrentServerTime();
        if (left < 0)
        {
            player.LasetPowerTime = due;
            player.Power++;
            left = 0;
        }

        var text = "";
        foreach (var (seconds, _) in s_units)
        {
            if (left > seconds)
            {
                text += $"{left / seconds:00}'";
                left %= seconds;
            }
        }

        return $"{text}{left:00}''";
    }

    /// <summary>The time left until <paramref name="sertime"/>, in its largest unit.</summary>
    public string CountDown(long sertime)
    {
        if (sertime <= 0)
            return "";

        var left = Math.Max(0, sertime - GetCurrentServerTime());
        foreach (var (seconds, name) in s_units)
        {
            if (left > seconds)
                return left / seconds + name;
        }

        return left + "秒";
    }

    /// <summary>The time left until <paramref name="sertime"/>, as a clock.</summary>
    public string TimeCountDown(long sertime) => sertime <= 0 ? "" : ClockUntil(sertime);

    /// <summary>What is left of a cool-down of <paramref name="cd"/> seconds that began at <paramref name="sertime"/>.</summary>
    public string TimeDistance(int sertime, int cd) => sertime <= 0 ? NoTimeLeft : ClockUntil((long)sertime + cd);

    public string TimeCountDownForLaterTime(float resTime) => resTime <= 0 ? NoTimeLeft : AsClock((long)resTime);

    private string ClockUntil(long sertime) => sertime - GetCurrentServerTime() is > 0 and var left ? AsClock(left) : NoTimeLeft;

    private static string AsClock(long seconds) => TimeSpan.FromSeconds(seconds).ToString(@"hh\:mm\:ss");
}
