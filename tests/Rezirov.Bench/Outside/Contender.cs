using System.Diagnostics;

namespace Rezirov.Bench;

/// <summary>A program that is started on an X screen and waited for until its main menu is drawn.</summary>
internal abstract class Contender(string name)
{
    protected static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    public string Name { get; } = name;

    /// <summary>Starts the program; <paramref name="started"/> is the moment just before.</summary>
    public abstract WatchedProcess Start(XScreen screen, out DateTime started);

    /// <summary>Waits for the drawn menu, and returns when it was drawn.</summary>
    public abstract DateTime WaitForMenu(XScreen screen, WatchedProcess program);

    /// <summary>The title that finds the program's window.</summary>
    public abstract string WindowTitle { get; }

    /// <summary>Runs xdotool commands on the program's window.</summary>
    public void OnWindow(XScreen screen, params string[] commands)
    {
        using var xdotool =
            Launch(screen, "xdotool", ["search", "--name", WindowTitle, .. commands], new Dictionary<string, string>());
        xdotool.WaitForExit();
    }

    protected static Process Launch(
        XScreen screen, string program, string[] arguments, IReadOnlyDictionary<string, string> environment)
    {
        var start = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = Repository.Root,
        };
        start.Environment["DISPLAY"] = screen.Name;

        // Drawing in software on the processor, as on a computer without a working graphics driver.
        start.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        foreach (var (key, value) in environment)
            start.Environment[key] = value;
        var process = Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start.");
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }
}
