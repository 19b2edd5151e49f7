using System.Collections.Concurrent;
using System.Net;

namespace Rezirov.LocalServer.Hosting;

/// <summary>
/// Spaces out the requests of one caller for one account on a path that people ask for by hand, such as the parents'
/// report, so that a client that keeps asking waits for its turns and meanwhile costs the others nothing. It keeps
/// the machine's time, not the game's.
/// </summary>
internal sealed class Pace(TimeSpan interval)
{
    /// <summary>A caller who is further behind than this is refused rather than kept waiting.</summary>
    private const int MostWaiting = 3;

    private const int PruneAbove = 10_000;

    private readonly ConcurrentDictionary<(IPAddress, string, string), DateTimeOffset> m_turns = [];

    public async Task Wait(IPAddress? caller, PostedForm form, CancellationToken aborted)
    {
        var key = (Caller.Of(caller), form.Id, form.Token);
        // The clock is read where the turn is taken: a caller held up between reading it and taking its turn would
        // otherwise count itself further behind than it is, and be refused while only a few wait before it.
        var now = DateTimeOffset.MinValue;
        var turn = m_turns.AddOrUpdate(
            key,
            _ => now = TimeProvider.System.GetUtcNow(),
            (_, last) =>
            {
                now = TimeProvider.System.GetUtcNow();
                return last + interval > now ? last + interval : now;
            });
        if (turn - now > interval * MostWaiting)
            throw new RefusedException(Refusal.WrongState);
        if (m_turns.Count > PruneAbove)
            Prune(now);
        if (turn > now)
            await Task.Delay(turn - now, aborted).ConfigureAwait(false);
    }

    private void Prune(DateTimeOffset now)
    {
        foreach (var (key, turn) in m_turns)
        {
            if (turn + interval < now)
                m_turns.TryRemove(key, out _);
        }
    }
}
