using System.Diagnostics;
using System.Globalization;

namespace Rezirov.Bench;

/// <summary>
/// The game as ./run starts it, compiled ahead of time, for a returning player. It is read through its log, which notes
/// when a screen's first frame is on the window.
/// </summary>
/// <param name="build">The folder of the published game, by default this checkout's.</param>
/// <param name="portal">A server's portal to play against, in place of the game's own server.</param>
internal sealed class OurGame(
    string name, string dataFolder, bool throughRun, bool tapsMovie, string? build = null, string? portal = null)
    : Contender(name)
{
    /// <summary>Names the folder of another published game, such as main's, to be measured beside this checkout's.</summary>
    private const string BaselineVariable = "REZIROV_BENCH_BASELINE";

    private const string LogTimeFormat = "yyyy-MM-dd HH:mm:ss.fff";
    private const string MenuShown = "Shown: UIMainMenu";
    private static readonly TimeSpan s_tapEvery = TimeSpan.FromMilliseconds(100);

    private string LogPath => Path.Join(dataFolder, "Rezirov.log");

    public override string WindowTitle => "^Rezirov$";

    public override WatchedProcess Start(XScreen screen, out DateTime started)
    {
        File.Delete(LogPath);
        string[] options = portal is null ? ["--data", dataFolder] : ["--data", dataFolder, "--portal", portal];
        var environment = new Dictionary<string, string> { ["SDL_VIDEO_DRIVER"] = "x11", ["SDL_AUDIO_DRIVER"] = "dummy" };
        var (program, arguments) = PublishedGame.In(build ?? PublishedGame.Folder);
        started = DateTime.Now;
        return new WatchedProcess(throughRun
            ? Launch(screen, Path.Join(Repository.Root, "run"), options, environment)
            : Launch(screen, program, [.. arguments, .. options], environment));
    }

    /// <summary>The game published in the folder that the environment names, if it names one.</summary>
    public static OurGame? Baseline(string dataFolder) =>
        Environment.GetEnvironmentVariable(BaselineVariable) is { Length: > 0 } folder
            ? new OurGame($"Rezirov of {folder}", dataFolder, throughRun: false, tapsMovie: true, Path.GetFullPath(folder))
            : null;

    /// <summary>Taps the window's left edge, where no button is, as a child taps the movie away.</summary>
    public override DateTime WaitForMenu(XScreen screen, WatchedProcess program)
    {
        for (var waited = Stopwatch.StartNew(); waited.Elapsed < Patience && !program.HasExited; Thread.Sleep(s_tapEvery))
        {
            if (tapsMovie)
                OnWindow(screen, "mousemove", "--window", "%1", "40", "300", "click", "1");
            if (LogTime(MenuShown) is { } reached)
                return reached;
        }

        throw new TimeoutException($"The main menu did not show. {(File.Exists(LogPath) ? File.ReadAllText(LogPath) : "")}");
    }

    /// <summary>Signs a player in once and plays the movie out, so that every start is a returning player's.</summary>
    public static void PrepareReturningPlayer(string dataFolder)
    {
        using var game = new BenchGame(dataFolder);
    }

    /// <summary>The lines of the game's log so far, each with the moment it was written.</summary>
    public List<(DateTime Written, string Text)> LogLines()
    {
        if (!File.Exists(LogPath))
            return [];
        using var reader = new StreamReader(new FileStream(LogPath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return [.. reader.ReadToEnd().Split('\n').Where(line => line.Length > LogTimeFormat.Length).Select(line => (
            DateTime.ParseExact(line[..LogTimeFormat.Length], LogTimeFormat, CultureInfo.InvariantCulture),
            line[(LogTimeFormat.Length + 1)..]))];
    }

    /// <summary>When the first line holding the text was written.</summary>
    private DateTime? LogTime(string text) =>
        LogLines().Find(line => line.Text.Contains(text, StringComparison.Ordinal)) is { Text: not null } found
            ? found.Written : null;
}
