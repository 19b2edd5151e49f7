using System.Diagnostics;
using Rezirov.LocalServer.Tests;
using Rezirov.Protocol;

namespace Rezirov.Bench;

/// <summary>How many requests of ordinary play the server answers, over loopback, each one durable.</summary>
internal sealed class ServerPlayMix : IBenchmark
{
    private const int Accounts = 10_000;
    private const int LeastPerSecond = 1000;
    private const int LongestMilliseconds = 50;

    private static readonly TimeSpan s_warmUp = TimeSpan.FromSeconds(4);
    private static readonly TimeSpan s_length = TimeSpan.FromSeconds(10);

    /// <summary>Each kind of request, with its share of a hundred.</summary>
    private static readonly (int Share, Func<Client, Client, Task> Send)[] s_mix =
    [
        (35, (child, _) => child.Call("course/balance", Client.LevelEnd("T_0_0_1"))),
        (10, (child, _) => child.Call("user/init", new AuthorizeModel())),
        (10, (child, _) => child.Call("activity/init")),
        (10, (child, _) => child.Call("user/guide", new[] { new Guide { index = 2, status = Random.Shared.Next() } })),
        (5, (child, _) => child.Call("user/updatetree", new TreeLayout { t = [new Tree()] })),
        (5, (child, _) => child.Call("user/nearby")),
        (5, (child, other) => child.Call("user/visit", other.Id)),
        (5, (child, other) => child.Call("user/like", other.Id)),
        (5, (child, _) => child.Call("mail/get")),
        (4, (child, _) => child.Call("user/words")),
        (4, (child, _) => child.Call("user/voicerank", 3)),
        (2, (child, _) => child.Call("user/report")),
    ];

    public bool Run()
    {
        using var server = new BusyServer(Accounts);
        Play(server, s_warmUp);
        var times = Play(server, s_length);
        var perSecond = times.Count / s_length.TotalSeconds;
        var slow = BusyServer.Percentile(times, 99);
        Console.WriteLine(
            $"{Accounts} accounts, {BusyServer.Clients} clients: {perSecond:0} requests/s (at least {LeastPerSecond})");
        Console.WriteLine(
            $"median {BusyServer.Percentile(times, 50):0.0} ms, 99th percentile {slow:0.0} ms (under {LongestMilliseconds})");
        return perSecond >= LeastPerSecond && slow < LongestMilliseconds;
    }

    private static List<double> Play(BusyServer server, TimeSpan length)
    {
        var requests = s_mix.SelectMany(kind => Enumerable.Repeat(kind.Send, kind.Share)).ToArray();
        var watch = Stopwatch.StartNew();
        var clients = Enumerable.Range(0, BusyServer.Clients).Select(_ => Task.Run(async () =>
        {
            List<double> times = [];
            while (watch.Elapsed < length)
            {
                var send = requests[Random.Shared.Next(requests.Length)];
                times.Add(await BusyServer.Milliseconds(() => send(server.AnyChild, server.AnyChild)));
            }

            return times;
        }));
        return [.. Task.WhenAll(clients).Result.SelectMany(times => times)];
    }
}
