using Rezirov.LocalServer.Tests;

namespace Rezirov.Bench;

/// <summary>
/// What a parent who keeps opening the study report of a child with a long history costs everyone else: the throughput
/// of ordinary play without the parent and beside them, with few accounts and with many.
/// </summary>
internal sealed class ServerReportMix : IBenchmark
{
    private const int Players = 16;

    /// <summary>About what a child who replays levels for a year or two sends.</summary>
    private const int Replays = 36_000;

    private const int Parents = 2;
    private const double LeastShareKept = 0.9;
    private const int Turns = 11;
    private const int ReportSamples = 5;

    private static readonly int[] s_accounts = [10, 10_000];
    private static readonly TimeSpan s_warmUp = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan s_turn = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan s_length = s_turn * Turns;

    public bool Run() => s_accounts.Select(Measure).ToList().TrueForAll(kept => kept);

    private static bool Measure(int accounts)
    {
        using var server = new BusyServer(accounts);
        var histories = server.Children[..Parents];
        var replayed = PlayMix.Keep(BusyServer.Clients, TimeSpan.MaxValue, Replays * Parents, () =>
            histories[Random.Shared.Next(Parents)].Call("course/balance", Client.LevelEnd("T_0_0_1")));

        // The two take turns, so that whatever else the machine does falls on both alike, and each pair of turns gives a
        // share kept: their median is what a burst of other work on a shared machine moves least.
        PlayMix.Play(server, Players, s_warmUp, withReports: false);
        List<double> alone = [], beside = [], reports = [], shares = [];
        for (var turn = 0; turn < Turns; turn++)
        {
            var without = PlayMix.Play(server, Players, s_turn, withReports: false);
            var parent =
                Task.Run(() => PlayMix.Keep(1, s_turn, () => histories[Random.Shared.Next(Parents)].Call("user/report")));
            var with = PlayMix.Play(server, Players, s_turn, withReports: false);
            reports.AddRange(parent.Result);
            alone.AddRange(without);
            beside.AddRange(with);
            shares.Add((double)with.Count / without.Count);
        }

        var (fresh, longHistory) = (ReportTime(server.Children[^1]), ReportTime(histories[0]));
        var (before, after) = (alone.Count / s_length.TotalSeconds, beside.Count / s_length.TotalSeconds);
        var kept = BusyServer.Percentile(shares, 50);
        Console.WriteLine(
            $"{accounts} accounts, {Players} players, {Parents} children with {replayed.Count / Parents} level ends each:");
        Console.WriteLine($"  without the report {before:0} requests/s, median {BusyServer.Percentile(alone, 50):0.0} ms");
        Console.WriteLine(
            $"  beside a parent asking for it {after:0} requests/s, median {BusyServer.Percentile(beside, 50):0.0} ms: "
            + $"{after / before:0%} kept in all, {kept:0%} in the median turn (at least {LeastShareKept:0%})");
        Console.WriteLine(
            $"  the report itself: {reports.Count / s_length.TotalSeconds:0} a second, "
            + $"median {BusyServer.Percentile(reports, 50):0.0} ms");
        Console.WriteLine($"  one report of a child without that history {fresh:0.0} ms, with it {longHistory:0.0} ms");
        return kept >= LeastShareKept;
    }

    /// <summary>The median of a few reports, a second apart, since a parent who asks again at once is made to wait.</summary>
    private static double ReportTime(Client child) => BusyServer.Percentile(
        Enumerable.Range(0, ReportSamples).Select(_ =>
        {
            Thread.Sleep(TimeSpan.FromSeconds(1));
            return BusyServer.Milliseconds(() => child.Call("user/report")).Result;
        }),
        50);
}
