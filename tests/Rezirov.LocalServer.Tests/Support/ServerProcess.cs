using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Rezirov.LocalServer.Tests;

/// <summary>The program's "server" command, running on a free port.</summary>
internal sealed class ServerProcess : IDisposable
{
    private readonly Process m_process;

    public ServerProcess(string dataFolder)
    {
        var program = Path.Join(Repository.Root, "build/code/bin/Rezirov.Desktop/release/Rezirov.Desktop.dll");
        var start = new ProcessStartInfo("dotnet", [program, "server", "--data", dataFolder, "--listen", "http://127.0.0.1:0"])
        {
            RedirectStandardOutput = true,
        };
        m_process = Process.Start(start) ?? throw new InvalidOperationException("The server did not start.");
        var readyLine = m_process.StandardOutput.ReadLine() ?? throw new InvalidOperationException("The server ended at once.");
        Address = Regex.Match(readyLine, @"http://127\.0\.0\.1:\d+").Value;
    }

    public string Address { get; }

    /// <summary>The most memory that the process has held at once, in bytes, as the system counts it.</summary>
    public long PeakMemory => 1024 * long.Parse(
        File.ReadLines($"/proc/{m_process.Id}/status").Single(line => line.StartsWith("VmHWM:", StringComparison.Ordinal))
            .Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]);

    /// <summary>Sends SIGKILL.</summary>
    public void Dispose()
    {
        m_process.Kill();
        m_process.WaitForExit();
        m_process.Dispose();
    }
}
