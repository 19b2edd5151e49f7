using System.Diagnostics;
using Rezirov.LocalServer.Tests;
using Rezirov.Protocol;

namespace Rezirov.Bench;

/// <summary>Ordinary play: each client sends the requests of children in turn, for a time, and times each reply.</summary>
internal static class PlayMix
{
    /// <summary>Each kind of request, with its share of a hundred. The parents' report is sent apart.</summary>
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
    ];

    public static Func<Client, Client, Task> Report { get; } = (child, _) => child.Call("user/report");

    /// <summary>The replies' times in milliseconds, of every client together.</summary>
    public static List<double> Play(BusyServer server, int clients, TimeSpan length, bool withReports = true)
    {
        var requests = s_mix.SelectMany(kind => Enumerable.Repeat(kind.Send, kind.Share))
            .Concat(withReports ? Enumerable.Repeat(Report, 2) : [])
            .ToArray();
        return Keep(clients, length, () => requests[Random.Shared.Next(requests.Length)](server.AnyChild, server.AnyChild));
    }

    /// <summary>Sends requests from so many clients at once until the time is up or so many have been sent.</summary>
    public static List<double> Keep(int clients, TimeSpan length, Func<Task> send) => Keep(clients, length, int.MaxValue, send);

    /// <inheritdoc cref="Keep(int, TimeSpan, Func{Task})"/>
    public static List<double> Keep(int clients, TimeSpan length, int most, Func<Task> send)
    {
        var watch = Stopwatch.StartNew();
        var sent = 0;
        var running = Enumerable.Range(0, clients).Select(_ => Task.Run(async () =>
        {
            List<double> times = [];
            while (watch.Elapsed < length && Interlocked.Increment(ref sent) <= most)
                times.Add(await BusyServer.Milliseconds(send));
            return times;
        }));
        return [.. Task.WhenAll(running).Result.SelectMany(times => times)];
    }
}
