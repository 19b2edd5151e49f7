using System.Diagnostics;
using System.Globalization;

namespace Rezirov.Bench;

/// <summary>
/// Reads a program's resident memory from outside every few milliseconds, so that the moment of its peak is known, and what
/// was resident then, mapping by mapping, can be set beside what is resident later.
/// </summary>
internal sealed class ResidentSampler : IDisposable
{
    private const long Kilobyte = 1024;

    /// <summary>How much more than the last snapshot's the resident memory must be for a new one.</summary>
    private const long SnapshotStep = 1 << 20;

    private static readonly TimeSpan s_every = TimeSpan.FromMilliseconds(3);

    private readonly int m_process;
    private readonly Stopwatch m_clock = Stopwatch.StartNew();
    private readonly Thread m_thread;
    private volatile bool m_isStopped;

    public ResidentSampler(int process)
    {
        m_process = process;
        m_thread = new Thread(Sample) { Name = "Resident sampler", IsBackground = true };
        m_thread.Start();
    }

    /// <summary>The most resident memory seen, and when after the start it was first seen.</summary>
    public (long Bytes, TimeSpan At, Resident Parts) Peak { get; private set; }

    /// <summary>The mappings at the last sample that was a megabyte above the one before it, the peak's or just before.</summary>
    public IReadOnlyList<(string Mapping, long Bytes)> PeakMappings { get; private set; } = [];

    /// <summary>The time since the sampling began.</summary>
    public TimeSpan Elapsed => m_clock.Elapsed;

    public void Dispose()
    {
        m_isStopped = true;
        m_thread.Join();
    }

    /// <summary>What the system counts as resident now: anonymous, file-backed and shared memory.</summary>
    public static Resident? Read(int process)
    {
        try
        {
            long anonymous = 0, file = 0, shared = 0;
            foreach (string line in File.ReadLines($"/proc/{process}/status"))
            {
                if (line.StartsWith("RssAnon:", StringComparison.Ordinal))
                    anonymous = Kilobytes(line);
                else if (line.StartsWith("RssFile:", StringComparison.Ordinal))
                    file = Kilobytes(line);
                else if (line.StartsWith("RssShmem:", StringComparison.Ordinal))
                    shared = Kilobytes(line);
            }

            return new Resident(anonymous, file, shared);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private void Sample()
    {
        long snapshot = 0;
        while (!m_isStopped && Read(m_process) is { } now)
        {
            if (now.Total > Peak.Bytes)
                Peak = (now.Total, m_clock.Elapsed, now);
            if (now.Total > snapshot + SnapshotStep)
            {
                snapshot = now.Total;
                PeakMappings = [.. MemoryAtTheMenu.ResidentByMapping(m_process)];
            }

            Thread.Sleep(s_every);
        }
    }

    private static long Kilobytes(string line) =>
        Kilobyte * long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture);

    /// <summary>Resident bytes by kind.</summary>
    internal readonly record struct Resident(long Anonymous, long File, long Shared)
    {
        public long Total => Anonymous + File + Shared;
    }
}
