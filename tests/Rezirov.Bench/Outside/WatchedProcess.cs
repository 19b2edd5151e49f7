using System.Diagnostics;

namespace Rezirov.Bench;

/// <summary>A program as the system's task manager sees it: its whole processor time and its peak resident memory.</summary>
internal sealed class WatchedProcess(Process process) : IDisposable
{
    public Process Process { get; } = process;

    public bool HasExited => Process.HasExited;

    public TimeSpan ProcessorTime()
    {
        Process.Refresh();
        return Process.TotalProcessorTime;
    }

    /// <summary>The share of one processor that the program used while the action ran.</summary>
    public double ShareWhile(Action wait)
    {
        var before = ProcessorTime();
        var watch = Stopwatch.StartNew();
        wait();
        return (ProcessorTime() - before) / watch.Elapsed;
    }

    /// <summary>The most resident memory that the program has held since it started (VmHWM).</summary>
    public long PeakBytes() => StatusKilobytes("VmHWM:") * 1024;

    public void Dispose()
    {
        if (!Process.HasExited)
        {
            Process.Kill(entireProcessTree: true);
            Process.WaitForExit();
        }

        Process.Dispose();
    }

    private long StatusKilobytes(string field)
    {
        var line = File.ReadLines($"/proc/{Process.Id}/status").First(each => each.StartsWith(field, StringComparison.Ordinal));
        return long.Parse(line[field.Length..].Trim().Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture);
    }
}
