/*
 * Fills a server with accounts, lets PlayMix load it from all clients at once, and passes only if
 * both the throughput and the 99th percentile of the reply times meet their limits.
 */
namespace Rezirov.Bench;

/// <summary>How many requests of ordinary play the server answers, over loopback, each one durable.</summary>
internal sealed class ServerPlayMix : IBenchmark
{
    private const int Accounts = 10_000;
    private const int LeastPerSecond = 1000;
    private const int LongestMilliseconds = 50;

    private static readonly TimeSpan s_warmUp = TimeSpan.FromSeconds(4);
    private static readonly TimeSpan s_length = TimeSpan.FromSeconds(10);

    public bool Run()
    {
        using var server = new BusyServer(Accounts);
        // The times of this first run are dropped, so that start-up costs do not count.
        PlayMix.Play(server, BusyServer.Clients, s_warmUp);
        var times = PlayMix.Play(server, BusyServer.Clients, s_length);
        var perSecond = times.Count / s_length.TotalSeconds;
        // Of 10,000 replies this is the sorted one at index 9900, so the slowest 99 after it may
        // take longer.
        var slow = BusyServer.Percentile(times, 99);
        Console.WriteLine(
            $"{Accounts} accounts, {BusyServer.Clients} clients: {perSecond:0} requests/s (at least {LeastPerSecond})");
        Console.WriteLine(
            $"median {BusyServer.Percentile(times, 50):0.0} ms, 99th percentile {slow:0.0} ms (under {LongestMilliseconds})");
        return perSecond >= LeastPerSecond && slow < LongestMilliseconds;
    }
}
