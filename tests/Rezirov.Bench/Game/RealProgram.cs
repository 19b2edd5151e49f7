using System.Diagnostics;
using System.Globalization;

namespace Rezirov.Bench;

/// <summary>
/// The real program on an X server of its own without a monitor, worked with xdotool and read through its log. It is the
/// program that ./run starts, compiled ahead of time, not the ordinary build, which compiles as it goes.
/// </summary>
internal sealed class RealProgram : IDisposable
{
    private const string LogTimeFormat = "yyyy-MM-dd HH:mm:ss.fff";
    private static readonly TimeSpan s_tapEvery = TimeSpan.FromMilliseconds(100);
    private static readonly TimeSpan s_patience = TimeSpan.FromSeconds(60);

    private readonly Process m_display;
    private readonly string m_screen;
    private Process? m_game;

    public RealProgram(string dataFolder)
    {
        BuildAsRunDoes();
        DataFolder = dataFolder;
        m_display = Start("Xvfb", ["-displayfd", "1", "-screen", "0", "1280x800x24", "-nolisten", "tcp"]);
        m_screen = ":" + m_display.StandardOutput.ReadLine();
    }

    public string DataFolder { get; }

    private string LogPath => Path.Join(DataFolder, "Rezirov.log");

    /// <summary>Starts the game, and returns the moment just before.</summary>
    public DateTime Launch()
    {
        Quit();
        File.Delete(LogPath);
        var now = DateTime.Now;
        m_game = Start("dotnet", [Path.Join(Repository.Root, "build/game/Rezirov.Desktop.dll"), "--data", DataFolder], m_screen);
        return now;
    }

    /// <summary>Taps the window's left edge, where no button is, until the log says that a screen is on the window.</summary>
    public DateTime TapUntilShown(string screen)
    {
        for (var waited = Stopwatch.StartNew(); waited.Elapsed < s_patience && m_game?.HasExited == false; Thread.Sleep(s_tapEvery))
        {
            OnWindow("mousemove", "--window", "%1", "40", "300", "click", "1");
            if (LogTime($"Shown: {screen}") is { } reached)
                return reached;
        }

        throw new TimeoutException($"{screen} did not show. {(File.Exists(LogPath) ? File.ReadAllText(LogPath) : "")}");
    }

    /// <summary>Runs xdotool commands on the game's window.</summary>
    public void OnWindow(params string[] commands)
    {
        using var xdotool = Start("xdotool", ["search", "--onlyvisible", "--name", "^Rezirov$", .. commands], m_screen);
        xdotool.WaitForExit();
    }

    /// <summary>The processor time that the game has used so far.</summary>
    public TimeSpan ProcessorTime()
    {
        m_game!.Refresh();
        return m_game.TotalProcessorTime;
    }

    public void Quit()
    {
        if (m_game is null)
            return;
        m_game.Kill();
        m_game.WaitForExit();
        m_game.Dispose();
        m_game = null;
    }

    public void Dispose()
    {
        Quit();
        m_display.Kill();
        m_display.Dispose();
    }

    /// <summary>./run builds what is stale before it starts the game, which only prints its usage here.</summary>
    private static void BuildAsRunDoes()
    {
        var run = new ProcessStartInfo(Path.Join(Repository.Root, "run"), ["--help"]) { RedirectStandardOutput = true };
        using var building = Process.Start(run) ?? throw new InvalidOperationException("./run did not start.");
        building.StandardOutput.ReadToEnd();
        building.WaitForExit();
        if (building.ExitCode != 0)
            throw new InvalidOperationException("./run could not build the game.");
    }

    /// <summary>When the first line holding the text was written.</summary>
    public DateTime? LogTime(string text)
    {
        if (!File.Exists(LogPath))
            return null;
        using var reader = new StreamReader(new FileStream(LogPath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        var line = reader.ReadToEnd().Split('\n').FirstOrDefault(each => each.Contains(text, StringComparison.Ordinal));
        return line is null ? null
            : DateTime.ParseExact(line[..LogTimeFormat.Length], LogTimeFormat, CultureInfo.InvariantCulture);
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
