/*
 * Splits the growth of a process's peak memory among named moments. The constructor starts a
 * background thread that reads /proc every few milliseconds and books each rise of VmHWM to the
 * name last given to Now, which also stores the mappings as that moment begins. The current name,
 * those mappings and the totals are shared between the threads under one lock. Print can run while
 * sampling goes on, and Dispose stops the thread and waits for it.
 */
using System.Globalization;

namespace Rezirov.Bench;

/// <summary>
/// A program's resident memory sampled from outside every few milliseconds, split by what the watcher says it is doing,
/// so that a run shows which moments raise the peak (VmHWM) and what is left resident after each.
/// </summary>
internal sealed class MemoryTrace : IDisposable
{
    private const int SampleMilliseconds = 5;
    private const long Kilobyte = 1024;
    private const int ShownChanges = 8;

    private readonly int m_process;
    private readonly Thread m_sampler;
    private readonly Lock m_lock = new();
    private readonly Dictionary<string, Moment> m_moments = [];
    private volatile bool m_stopped;
    private string m_doing = "starting";
    /// <summary>
    /// Stays empty until the first Now, so a rise while "starting" lists whole mappings as growth.
    /// </summary>
    private Dictionary<string, long> m_before = [];
    private long m_peak;

    public MemoryTrace(int process)
    {
        m_process = process;
        m_sampler = new Thread(Sample) { IsBackground = true, Name = "memory trace" };
        m_sampler.Start();
    }

    /// <summary>What the program is doing from now on; moments of one kind share a name, such as "opening a game".</summary>
    public void Now(string doing)
    {
        // Read before the lock is taken, so the sampler isn't held up while smaps is parsed;
        // samples taken meanwhile still count towards the previous moment.
        var before = Mappings();
        lock (m_lock)
            (m_doing, m_before) = (doing, before);
    }

    /// <summary>Resident memory now, in all and its anonymous and file-backed parts.</summary>
    public Resident ResidentNow() => Read() ?? default;

    /// <summary>Prints each kind of moment: how often it raised the peak, by how much in all, and its highest sample.</summary>
    public void Print()
    {
        lock (m_lock)
        {
            Console.WriteLine("  what raised the peak (VmHWM), by moment:");
            foreach (var (doing, moment) in m_moments.OrderByDescending(entry => entry.Value.Raised))
            {
                Console.WriteLine($"    {doing,-28} +{Megabytes(moment.Raised),8} in {moment.Rises,3} of {moment.Times,3}, "
                    + $"highest {Megabytes(moment.Highest)}");
                if (moment.Grown.Count > 0)
                {
                    var grown = moment.Grown.Select(change => $"{change.Mapping} {change.Bytes / (double)(1 << 20):+0.0;-0.0}");
                    Console.WriteLine($"      at its largest rise, +{Megabytes(moment.LargestRise)}, since the moment began: "
                        + string.Join(", ", grown));
                }
            }
        }
    }

    public void Dispose()
    {
        m_stopped = true;
        m_sampler.Join();
    }

    /// <summary>
    /// Divides by 1 &lt;&lt; 20, so 1,572,864 bytes print as 1.5 MB.
    /// </summary>
    public static string Megabytes(long bytes) => $"{bytes / (double)(1 << 20):0.0} MB";

    private void Sample()
    {
        string last = "";
        // A failed read ends the sampling for good, as when the process has exited; the totals
        // gathered so far remain for Print.
        while (!m_stopped && Read() is { } now)
        {
            lock (m_lock)
            {
                var moment = m_moments.TryGetValue(m_doing, out var known) ? known : m_moments[m_doing] = new Moment();
                // An occurrence is counted when a sample sees a different name from the one
                // before, so repeating Now with the same name doesn't start another.
                if (m_doing != last)
                    moment.Times++;
                last = m_doing;
                moment.Highest = Math.Max(moment.Highest, now.Total);
                // The first sample only sets the starting peak. The kernel keeps VmHWM, so a spike
                // between two samples still shows up at the next one.
                if (now.Peak > m_peak && m_peak > 0)
                {
                    if (now.Peak - m_peak > moment.LargestRise)
                        (moment.LargestRise, moment.Grown) = (now.Peak - m_peak, Grown(m_before, Mappings()));
                    moment.Raised += now.Peak - m_peak;
                    // Counts occurrences that raised the peak, not single rises: going from 200 to
                    // 203 and then 204 MB within one occurrence adds 4 MB to Raised but 1 to
                    // Rises, and LargestRise is 3 MB.
                    moment.Rises += moment.LastRise != moment.Times ? 1 : 0;
                    moment.LastRise = moment.Times;
                }

                m_peak = Math.Max(m_peak, now.Peak);
            }

            Thread.Sleep(SampleMilliseconds);
        }
    }

    private Dictionary<string, long> Mappings()
    {
        try
        {
            return MemoryAtTheMenu.ResidentByMapping(m_process, bySize: true)
                .ToDictionary(mapping => mapping.Mapping, mapping => mapping.Bytes);
        }
        catch (IOException)
        {
            return [];
        }
    }

    /// <summary>The mappings that grew or shrank the most, by at least a megabyte.</summary>
    private static List<(string Mapping, long Bytes)> Grown(Dictionary<string, long> before, Dictionary<string, long> after) =>
        [.. after.Keys.Union(before.Keys)
            .Select(mapping => (mapping, after.GetValueOrDefault(mapping) - before.GetValueOrDefault(mapping)))
            .Where(change => Math.Abs(change.Item2) >= 1 << 20)
            .OrderByDescending(change => Math.Abs(change.Item2)).Take(ShownChanges)];

    private Resident? Read()
    {
        try
        {
            Dictionary<string, long> fields = [];
            foreach (string line in File.ReadLines($"/proc/{m_process}/status"))
            {
                var parts = line.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
                if (parts.Length >= 2 && parts[0] is "VmHWM:" or "VmRSS:" or "RssAnon:" or "RssFile:")
                    fields[parts[0]] = Kilobyte * long.Parse(parts[1], CultureInfo.InvariantCulture);
            }

            return new Resident(fields["VmRSS:"], fields["RssAnon:"], fields["RssFile:"], fields["VmHWM:"]);
        }
        catch (Exception exception) when (exception is IOException or KeyNotFoundException)
        {
            return null;
        }
    }

    internal readonly record struct Resident(long Total, long Anonymous, long FileBacked, long Peak)
    {
        public override string ToString() =>
            $"{Megabytes(Total)} (anonymous {Megabytes(Anonymous)}, files {Megabytes(FileBacked)})";
    }

    private sealed class Moment
    {
        public int Times { get; set; }

        public int Rises { get; set; }

        /// <summary>
        /// The value of Times at the latest rise; zero matches no occurrence, as Times is at least
        /// 1 by then.
        /// </summary>
        public int LastRise { get; set; }

        public long Raised { get; set; }

        public long Highest { get; set; }

        public long LargestRise { get; set; }

        public List<(string Mapping, long Bytes)> Grown { get; set; } = [];
    }
}
