using System.Collections.Concurrent;
using System.Diagnostics;

namespace Rezirov.Desktop.Tests;

/// <summary>A process that a test started, with all that it has printed. It does not outlive the test.</summary>
internal sealed class ChildProcess : IDisposable
{
    private readonly Process m_process;

    public ChildProcess(string program, IEnumerable<string> arguments, IReadOnlyDictionary<string, string>? environment = null)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };

        // Nothing may open on the desktop of whoever runs the tests.
        start.Environment.Remove("DISPLAY");
        start.Environment["SDL_VIDEO_DRIVER"] = "x11";
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
            start.Environment[name] = value;

        m_process = new Process { StartInfo = start };
        m_process.OutputDataReceived += (_, line) => Keep(Output, line.Data);
        m_process.ErrorDataReceived += (_, line) => Keep(Errors, line.Data);
        m_process.Start();
        m_process.BeginOutputReadLine();
        m_process.BeginErrorReadLine();
    }

    public ConcurrentQueue<string> Output { get; } = new();

    public ConcurrentQueue<string> Errors { get; } = new();

    public bool HasExited => m_process.HasExited;

    /// <summary>
    /// The real program, as it was built beside the tests. A runner started in the background hands its children an ignored
    /// SIGINT, which the program could then never hear; it gets the signal's default back, as a terminal would give it.
    /// </summary>
    public static ChildProcess Rezirov(string[] arguments, IReadOnlyDictionary<string, string>? environment = null) =>
        new("env",
            ["--default-signal=INT", "dotnet",
                Path.Join(Repository.Root, "build/code/bin/Rezirov.Desktop/release/Rezirov.Desktop.dll"), .. arguments],
            environment);

    public string WaitForFirstLine()
    {
        Patience.Until(() => !Output.IsEmpty || m_process.HasExited);
        return Output.FirstOrDefault() ?? throw new InvalidOperationException(string.Join('\n', Errors));
    }

    public int WaitForExit()
    {
        Assert.True(m_process.WaitForExit(Patience.Limit), $"{m_process.StartInfo.FileName} did not end.");
        m_process.WaitForExit();
        return m_process.ExitCode;
    }

    public void Signal(string name)
    {
        using var kill = Process.Start("sh", ["-c", $"kill -{name} {m_process.Id}"]);
        kill.WaitForExit();
    }

    public void Dispose()
    {
        if (!m_process.HasExited)
            Signal("TERM");
        if (!m_process.WaitForExit(TimeSpan.FromSeconds(10)))
            m_process.Kill();
        m_process.Dispose();
    }

    private static void Keep(ConcurrentQueue<string> lines, string? line)
    {
        if (line is not null)
            lines.Enqueue(line);
    }
}
