using System.Diagnostics;
using System.Globalization;

namespace Rezirov.Bench;

/// <summary>
/// Starts the real program for a player who has been here before, on an X server without a monitor, and taps the start
/// movie away as a child would: the time from the process's start to the main menu's first frame.
/// </summary>
internal sealed class ReturningStart : IBenchmark
{
    private const double BudgetSeconds = 1.5;
    private const int Starts = 3;
    private const string MenuLine = "Screen: UIMainMenu";
    private static readonly TimeSpan s_tapEvery = TimeSpan.FromMilliseconds(100);
    private static readonly TimeSpan s_patience = TimeSpan.FromSeconds(60);

    public bool Run()
    {
        using var folder = new TempFolder();
        using (new BenchGame(folder.Path))
        {
            // Signed in once, with the start movie played out: the account and the device's record are kept.
        }

        using var display = Start("Xvfb", ["-displayfd", "1", "-screen", "0", "1280x800x24", "-nolisten", "tcp"]);
        string screen = ":" + display.StandardOutput.ReadLine();
        var times = Enumerable.Range(0, Starts).Select(_ => TimeToMenu(folder.Path, screen)).Order().ToList();

        Console.WriteLine(
            $"a returning player, process start to the drawn main menu: median {times[Starts / 2]:0.00} s, "
            + $"slowest {times[^1]:0.00} s of {Starts} starts (at most {BudgetSeconds})");
        display.Kill();
        return times[^1] <= BudgetSeconds;
    }

    private static double TimeToMenu(string dataFolder, string screen)
    {
        string log = Path.Join(dataFolder, "Rezirov.log");
        File.Delete(log);
        var started = DateTime.Now;
        using var game = Start("dotnet", [Path.Join(Repository.Root, "build/code/bin/Rezirov.Desktop/release/Rezirov.Desktop.dll"),
            "--data", dataFolder], screen);

        DateTime? atMenu = null;
        for (var waited = Stopwatch.StartNew(); atMenu is null && waited.Elapsed < s_patience && !game.HasExited; Thread.Sleep(s_tapEvery))
        {
            TapTheWindow(screen);
            atMenu = MenuTime(log);
        }

        game.Kill();
        game.WaitForExit();
        return atMenu is { } at ? (at - started).TotalSeconds
            : throw new TimeoutException($"The main menu did not show. {(File.Exists(log) ? File.ReadAllText(log) : "")}");
    }

    /// <summary>The main menu opens in the frame that draws it first, so the line that says so times the frame.</summary>
    private static DateTime? MenuTime(string log)
    {
        if (!File.Exists(log))
            return null;
        using var reader = new StreamReader(new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        var line = reader.ReadToEnd().Split('\n').FirstOrDefault(each => each.Contains(MenuLine, StringComparison.Ordinal));
        return line is null ? null
            : DateTime.ParseExact(line[..23], "yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
    }

    private static void TapTheWindow(string screen)
    {
        using var tap = Start("xdotool", ["search", "--onlyvisible", "--name", "^Rezirov$", "mousemove", "--window", "%1", "40", "300",
            "click", "1"], screen);
        tap.WaitForExit();
    }

    private static Process Start(string program, string[] arguments, string? screen = null)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment.Remove("DISPLAY");
        if (screen is not null)
            start.Environment["DISPLAY"] = screen;
        start.Environment["SDL_VIDEO_DRIVER"] = "x11";
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        return Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start.");
    }
}
