using System.Globalization;

namespace Rezirov.Bench;

/// <summary>
/// Where the game's memory goes at the main menu, as the system counts it: its peak, and what is resident now, mapping by
/// mapping, and when the peak was reached, what was resident then and how it differs from now. One start of a returning
/// player, the movie tapped away, on software GL.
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
        var game = new OurGame("Rezirov", data.Path, throughRun: false, tapsMovie: true);
        using var program = game.Start(screen, out var started);
        using var sampler = new ResidentSampler(program.Process.Id);
        var menu = game.WaitForMenu(screen, program);
        Thread.Sleep(menu + s_memoryAfter - DateTime.Now);
        var (peak, now) = (sampler.Peak, ResidentSampler.Read(program.Process.Id) ?? default);
        Console.WriteLine($"peak (VmHWM) {Megabytes(program.PeakBytes())}, resident now:");
        PrintResident(program);
        Console.WriteLine($"the menu was drawn {(menu - started).TotalSeconds:0.00} s after the start; the most resident memory"
            + $" sampled, {Megabytes(peak.Bytes)}, {peak.At.TotalSeconds:0.00} s after the start: {Parts(peak.Parts)};"
            + $" {sampler.Elapsed.TotalSeconds:0.0} s after the start: {Parts(now)}");
        PrintChanged(sampler.PeakMappings, [.. ResidentByMapping(program.Process.Id)]);
        return true;
    }

    private static string Parts(ResidentSampler.Resident parts) =>
        $"anonymous {Megabytes(parts.Anonymous)}, files {Megabytes(parts.File)}, shared {Megabytes(parts.Shared)}";

    /// <summary>The mappings whose resident memory at the peak differs from now's by a quarter of a megabyte or more.</summary>
    private static void PrintChanged(IReadOnlyList<(string Mapping, long Bytes)> atPeak, List<(string Mapping, long Bytes)> now)
    {
        const long Noticed = 256 * Kilobyte;
        var later = now.ToDictionary(entry => entry.Mapping, entry => entry.Bytes);
        var before = atPeak.ToDictionary(entry => entry.Mapping, entry => entry.Bytes);
        var changed = before.Keys.Union(later.Keys)
            .Select(mapping => (mapping, Peak: before.GetValueOrDefault(mapping), Now: later.GetValueOrDefault(mapping)))
            .Where(entry => Math.Abs(entry.Peak - entry.Now) >= Noticed)
            .OrderByDescending(entry => Math.Abs(entry.Peak - entry.Now))
            .ToList();
        Console.WriteLine(changed.Count == 0 ? "no mapping differs by a quarter of a megabyte between the peak and now"
            : "mappings that differ between the peak and now:");
        foreach (var (mapping, peak, current) in changed)
            Console.WriteLine($"  {Megabytes(peak),8} → {Megabytes(current),8}  {mapping}");
    }

    /// <summary>Prints the largest resident mappings of the program.</summary>
    public static void PrintResident(WatchedProcess program)
    {
        foreach (var (mapping, bytes) in ResidentByMapping(program.Process.Id).Take(ShownMappings))
            Console.WriteLine($"  {Megabytes(bytes),8}  {mapping}");
    }

    /// <summary>Resident bytes of each mapped file, and of the anonymous mappings together, largest first.</summary>
    public static IEnumerable<(string Mapping, long Bytes)> ResidentByMapping(int process)
    {
        Dictionary<string, long> resident = [];
        string mapping = "";
        foreach (string line in File.ReadLines($"/proc/{process}/smaps"))
        {
            var fields = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (fields[0].Contains('-', StringComparison.Ordinal) && !fields[0].EndsWith(':'))
                mapping = fields.Length > 5 ? Path.GetFileName(fields[5]) : "(anonymous)";
            else if (fields[0] == "Rss:")
                resident[mapping] = resident.GetValueOrDefault(mapping) + (Kilobyte * long.Parse(fields[1], s_invariant));
        }

        return resident.Where(entry => entry.Value > 0).OrderByDescending(entry => entry.Value)
            .Select(entry => (entry.Key, entry.Value));
    }

    private static string Megabytes(long bytes) => $"{bytes / (double)(1 << 20):0.0} MB";
}
