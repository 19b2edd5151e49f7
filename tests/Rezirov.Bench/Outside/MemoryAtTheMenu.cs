using System.Globalization;

namespace Rezirov.Bench;

/// <summary>
/// Where the game's memory goes at the main menu, as the system counts it: its peak, and what is resident now, mapping by
/// mapping, and which moment raised the peak: the start, or the first seconds at the menu. One start of a returning player,
/// the movie tapped away, on software GL; of the build that REZIROV_BENCH_BASELINE names, where it names one.
/// </summary>
internal sealed class MemoryAtTheMenu : IBenchmark
{
    private const int ShownMappings = 24;
    private const long Kilobyte = 1024;

    private static readonly CultureInfo s_invariant = CultureInfo.InvariantCulture;

    private static readonly TimeSpan s_memoryAfter = TimeSpan.FromSeconds(10);

    public bool Run()
    {
        using var screen = new XScreen();
        using var data = new TempFolder();
        OurGame.PrepareReturningPlayer(data.Path);
        var game = OurGame.Baseline(data.Path) ?? new OurGame("Rezirov", data.Path, throughRun: false, tapsMovie: true);
        Console.WriteLine(game.Name);
        using var program = game.Start(screen, out _);
        using var trace = new MemoryTrace(program.Process.Id);
        var menu = game.WaitForMenu(screen, program);
        trace.Now("at the menu");
        Thread.Sleep(menu + s_memoryAfter - DateTime.Now);
        Console.WriteLine($"peak (VmHWM) {Megabytes(program.PeakBytes())}, resident now:");
        PrintResident(program);
        AnonymousMemory.Print(program.Process.Id);
        trace.Print();
        return true;
    }

    /// <summary>Prints the largest resident mappings of the program.</summary>
    public static void PrintResident(WatchedProcess program)
    {
        foreach (var (mapping, bytes) in ResidentByMapping(program.Process.Id).Take(ShownMappings))
            Console.WriteLine($"  {Megabytes(bytes),8}  {mapping}");
    }

    /// <summary>
    /// Resident bytes of each mapped file, and of the anonymous mappings together or, <paramref name="bySize"/>, of those of
    /// each size, largest first.
    /// </summary>
    public static IEnumerable<(string Mapping, long Bytes)> ResidentByMapping(int process, bool bySize = false)
    {
        Dictionary<string, long> resident = [];
        string mapping = "";
        foreach (string line in File.ReadLines($"/proc/{process}/smaps"))
        {
            var fields = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (fields[0].Contains('-', StringComparison.Ordinal) && !fields[0].EndsWith(':'))
                mapping = fields.Length > 5 ? Path.GetFileName(fields[5]) : Anonymous(fields[0], bySize);
            else if (fields[0] == "Rss:")
                resident[mapping] = resident.GetValueOrDefault(mapping) + (Kilobyte * long.Parse(fields[1], s_invariant));
        }

        return resident.Where(entry => entry.Value > 0).OrderByDescending(entry => entry.Value)
            .Select(entry => (entry.Key, entry.Value));
    }

    /// <summary>An anonymous mapping's name: its size tells a C library heap, a thread's stack or a picture apart.</summary>
    private static string Anonymous(string range, bool bySize)
    {
        if (!bySize)
            return "(anonymous)";

        var ends = range.Split('-').Select(end => long.Parse(end, NumberStyles.HexNumber, s_invariant)).ToArray();
        return $"(anonymous, {(ends[1] - ends[0]) / (double)(1 << 20):0.##} MB)";
    }

    private static string Megabytes(long bytes) => $"{bytes / (double)(1 << 20):0.0} MB";
}
