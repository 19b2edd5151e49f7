using System.Diagnostics;

namespace Rezirov.Bench;

/// <summary>
/// What the game's own server costs the game's memory at the main menu: the same returning player's start, the movie tapped
/// away, once with the server inside the game and once against the same server run as a program of its own, turn about.
/// The difference, mapping by mapping, is the embedded server's share; the server alone is weighed too. With
/// REZIROV_BENCH_BASELINE set, that build's start with its own server takes its turn beside them.
/// </summary>
internal sealed class ServerShareAtTheMenu : IBenchmark
{
    private const int Rounds = 5;
    private const int ShownMappings = 14;
    private const double ShownDifference = 0.1;
    private const string ListeningLine = "Start each game with --portal ";
    private const string AnyPort = "http://127.0.0.1:0";

    private static readonly TimeSpan s_memoryAfter = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan s_serverPatience = TimeSpan.FromSeconds(30);

    public bool Run()
    {
        using var screen = new XScreen();
        using var data = new TempFolder();
        OurGame.PrepareReturningPlayer(data.Path);
        var baseline = OurGame.Baseline(data.Path);
        List<Weighed> embedded = [], separate = [], server = [], baselines = [];
        for (var round = 0; round < Rounds; round++)
        {
            embedded.Add(AtTheMenu(screen, new OurGame("Rezirov", data.Path, throughRun: false, tapsMovie: true)));
            if (baseline is not null)
                baselines.Add(AtTheMenu(screen, baseline));

            using var alone = StartServer(data.Path, out var portal);
            var elsewhere = new OurGame("Rezirov", data.Path, throughRun: false, tapsMovie: true, portal: portal);
            separate.Add(AtTheMenu(screen, elsewhere));
            server.Add(Weighed.Of(alone));
        }

        Print("with its own server", embedded);
        if (baseline is not null)
            Print(baseline.Name, baselines);
        Print("against a server of its own", separate);
        Print("the server alone, once the game was at its menu", server);
        PrintShare(embedded, separate);
        return true;
    }

    /// <summary>Starts the game, waits for its drawn menu and the seconds after, and weighs it.</summary>
    private static Weighed AtTheMenu(XScreen screen, OurGame game)
    {
        using var program = game.Start(screen, out _);
        var menu = game.WaitForMenu(screen, program);
        Thread.Sleep(menu + s_memoryAfter - DateTime.Now);
        return Weighed.Of(program);
    }

    /// <summary>The published game's server command, on a free port of this machine, once it listens.</summary>
    private static WatchedProcess StartServer(string dataFolder, out string portal)
    {
        var (program, arguments) = PublishedGame.In(PublishedGame.Folder);
        string[] options = ["server", "--data", dataFolder, "--listen", AnyPort];
        var start = new ProcessStartInfo(program, [.. arguments, .. options])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = Repository.Root,
        };
        var process = new WatchedProcess(Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start"));
        var listening = new TaskCompletionSource<string>(TaskCreationOptions.RunContinuationsAsynchronously);
        process.Process.OutputDataReceived += (_, line) =>
        {
            if (line.Data?.IndexOf(ListeningLine, StringComparison.Ordinal) is >= 0 and var at)
                listening.TrySetResult(line.Data[(at + ListeningLine.Length)..].Trim());
        };
        process.Process.ErrorDataReceived += (_, _) => { };
        process.Process.BeginOutputReadLine();
        process.Process.BeginErrorReadLine();
        if (!listening.Task.Wait(s_serverPatience))
        {
            process.Dispose();
            throw new TimeoutException("The server did not say that it listens.");
        }

        portal = listening.Task.Result;
        return process;
    }

    private static void Print(string what, List<Weighed> starts)
    {
        Console.WriteLine($"{what}, median of {starts.Count}: peak (VmHWM) {MemoryTrace.Megabytes(Median(starts, w => w.Peak))}"
            + $" [{MemoryTrace.Megabytes(starts.Min(w => w.Peak))}–{MemoryTrace.Megabytes(starts.Max(w => w.Peak))}],"
            + $" resident {MemoryTrace.Megabytes(Median(starts, Total))}, of it:");
        foreach (var mapping in Mappings(starts).OrderByDescending(mapping => Median(starts, mapping)).Take(ShownMappings))
            Console.WriteLine($"  {MemoryTrace.Megabytes(Median(starts, mapping)),9}  {mapping}");
    }

    /// <summary>The medians' differences, mapping by mapping, that are large enough to matter.</summary>
    private static void PrintShare(List<Weighed> embedded, List<Weighed> separate)
    {
        var peak = Difference(Median(embedded, w => w.Peak), Median(separate, w => w.Peak));
        var resident = Difference(Median(embedded, Total), Median(separate, Total));
        Console.WriteLine($"the embedded server's share: peak {peak}, resident {resident}, of it:");
        var shares = Mappings(embedded).Union(Mappings(separate))
            .Select(mapping => (mapping, Bytes: Median(embedded, mapping) - Median(separate, mapping)))
            .Where(share => Math.Abs(share.Bytes) >= ShownDifference * (1 << 20))
            .OrderByDescending(share => share.Bytes);
        foreach (var (mapping, bytes) in shares)
            Console.WriteLine($"  {Difference(bytes, 0),9}  {mapping}");
    }

    private static long Total(Weighed start) => start.Resident.Values.Sum();

    private static string Difference(long first, long second) =>
        $"{(first - second) / (double)(1 << 20):+0.0;-0.0;0.0} MB";

    private static IEnumerable<string> Mappings(List<Weighed> starts) => starts.SelectMany(w => w.Resident.Keys).Distinct();

    private static long Median(List<Weighed> starts, string mapping) =>
        Median(starts, w => w.Resident.GetValueOrDefault(mapping));

    private static long Median(List<Weighed> starts, Func<Weighed, long> figure)
    {
        var sorted = starts.Select(figure).Order().ToList();
        return sorted[sorted.Count / 2];
    }

    /// <summary>A program's peak, and what it holds resident now, mapping by mapping, anonymous ones by size.</summary>
    private sealed record Weighed(long Peak, Dictionary<string, long> Resident)
    {
        public static Weighed Of(WatchedProcess program) => new(
            program.PeakBytes(),
            MemoryAtTheMenu.ResidentByMapping(program.Process.Id, bySize: true)
                .ToDictionary(entry => entry.Mapping, entry => entry.Bytes));
    }
}
