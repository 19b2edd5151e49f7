/*
 * Times the run script against the published game, both started with --help, and passes when the
 * script's median extra time is within the limit. One unmeasured script run comes first, so that a
 * build does not count. Each round then times both programs back to back through Seconds, which
 * throws if either cannot start or fails.
 */
using System.Diagnostics;

namespace Rezirov.Bench;

/// <summary>What ./run adds to starting the game when nothing is stale: checking the packages and what to build.</summary>
internal sealed class RunOverhead : IBenchmark
{
    private const int Rounds = 5;
    private const double MostSeconds = 2;

    public bool Run()
    {
        var script = Path.Join(Repository.Root, "run");
        var (game, arguments) = PublishedGame.In(PublishedGame.Folder);

        // The first may have to build the game.
        Seconds(script, []);
        var times = Enumerable.Range(0, Rounds)
            .Select(_ => (Script: Seconds(script, []), Game: Seconds(game, arguments)))
            .ToList();
        // Takes the median of the per-round differences: of 5 sorted values, index 2, so a single
        // slow round cannot decide the result.
        var added = times.Select(time => time.Script - time.Game).Order().ElementAt(Rounds / 2);
        Console.WriteLine($"./run --help with nothing stale: {added:0.00} s more than the game alone (at most {MostSeconds})");
        return added <= MostSeconds;
    }

    private static double Seconds(string program, string[] arguments)
    {
        var start = new ProcessStartInfo(program, [.. arguments, "--help"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = Repository.Root,
        };
        var watch = Stopwatch.StartNew();
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start.");
        process.StandardOutput.ReadToEnd();
        process.StandardError.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0 ? watch.Elapsed.TotalSeconds : throw new InvalidOperationException($"{program} failed.");
    }
}
