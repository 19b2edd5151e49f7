using System.Diagnostics;

namespace Rezirov.Bench;

/// <summary>
/// The installed peer, GCompris, for a returning user: its settings are written by a first start. It writes no log of
/// its frames, so its menu counts as drawn when the screen first looks as it does once the start has settled.
/// </summary>
internal sealed class PeerGame(string name, string home, bool softwareBackend) : Contender(name)
{
    public const string Program = "/usr/games/gcompris-qt";

    /// <summary>Long after the menu of any start so far.</summary>
    private static readonly TimeSpan s_settled = TimeSpan.FromSeconds(10);

    private static readonly TimeSpan s_samplePause = TimeSpan.FromMilliseconds(5);

    /// <summary>Less than the smallest part of the menu, a line of its text.</summary>
    private const double SameScreen = 0.005;

    public static bool IsInstalled => File.Exists(Program);

    public override string WindowTitle => "^GCompris$";

    public override WatchedProcess Start(XScreen screen, out DateTime started)
    {
        var environment = new Dictionary<string, string> { ["HOME"] = home };
        if (softwareBackend)
            environment["QT_QUICK_BACKEND"] = "software";
        started = DateTime.Now;
        return new WatchedProcess(Launch(screen, Program, [], environment));
    }

    /// <summary>Reads the screen over and over until it has settled, then finds when it first looked like that.</summary>
    public override DateTime WaitForMenu(XScreen screen, WatchedProcess program)
    {
        var pictures = new List<(DateTime At, int[] Picture)>();
        for (var watch = Stopwatch.StartNew(); watch.Elapsed < s_settled; Thread.Sleep(s_samplePause))
            pictures.Add((DateTime.Now, screen.Sample()));

        var settled = pictures[^1].Picture;
        int first = pictures.Count - 1;
        while (first > 0 && XScreen.Difference(pictures[first - 1].Picture, settled) <= SameScreen)
            first--;
        return first > 0 ? pictures[first].At
            : throw new TimeoutException($"{Name} showed nothing, or showed it before its start.");
    }

    /// <summary>A first start writes the settings that make the next ones a returning user's, and compiles its screens.</summary>
    public static void PrepareReturningUser(XScreen screen, string home)
    {
        var first = new PeerGame("first start", home, softwareBackend: false);
        using var program = first.Start(screen, out _);
        var settings = Path.Join(home, ".config", "gcompris", "gcompris-qt.conf");
        for (var watch = Stopwatch.StartNew(); !File.Exists(settings) && watch.Elapsed < Patience; Thread.Sleep(s_samplePause))
        {
        }

        Thread.Sleep(s_settled);
    }
}
