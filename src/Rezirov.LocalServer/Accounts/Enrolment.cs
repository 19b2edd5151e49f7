using System.Net;

namespace Rezirov.LocalServer.Accounts;

/// <summary>
/// How many accounts one caller may open: a class's worth at once, and then one every few minutes, so that a stranger
/// cannot fill the database with accounts.
/// </summary>
internal sealed class Enrolment(TimeProvider clock)
{
    public const int AtOnce = 40;

    public static readonly TimeSpan Interval = TimeSpan.FromMinutes(2);

    private readonly Dictionary<IPAddress, (double Left, DateTimeOffset At)> m_callers = [];

    /// <summary>Counts an account that <paramref name="caller"/> opens, if it may open one more.</summary>
    public bool TryOpen(IPAddress? caller)
    {
        var key = Caller.Of(caller);
        var now = clock.GetUtcNow();
        lock (m_callers)
        {
            var (left, at) = m_callers.GetValueOrDefault(key, (AtOnce, now));
            left = Math.Min(AtOnce, left + (now - at) / Interval);
            if (left < 1)
                return false;

            m_callers[key] = (left - 1, now);
            ForgetThoseWhoHaveWaited(now);
            return true;
        }
    }

    /// <summary>A caller whose allowance has filled up again is as good as new.</summary>
    private void ForgetThoseWhoHaveWaited(DateTimeOffset now)
    {
        foreach (var (key, (left, at)) in m_callers)
        {
            if (left + (now - at) / Interval >= AtOnce)
                m_callers.Remove(key);
        }
    }
}
