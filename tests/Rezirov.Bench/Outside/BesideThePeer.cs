/*
 * Starts each contender in turn, round after round, and compares the medians of what it measured
 * with targets taken from the peer or from fixed budgets. Measure stores its values through Note
 * in m_figures, under the contender's name and the figure's name. Report and ReportBaseline read
 * them back by the same strings, so they must run after the rounds, and a renamed contender or
 * figure must change in both places.
 */
using System.Globalization;

namespace Rezirov.Bench;

/// <summary>
/// The whole game as a family's computer meets it, beside the peer in the same run: starts to a drawn main menu, the
/// peak memory after it, and the processor share at the idle menu, with the window in sight, hidden and covered. The
/// programs take turns, so that the load of other work on the machine falls on all alike.
/// </summary>
internal sealed class BesideThePeer : IBenchmark
{
    /// <summary>
    /// An odd number gives the median a true middle: the third of five sorted values.
    /// </summary>
    private const int Starts = 5;

    /// <summary>The processor is watched on this many rounds: half a minute each, and steady from one to the next.</summary>
    private const int WatchedRounds = 2;

    private const double IdleShareBudget = 0.10;
    /// <summary>
    /// Shares are fractions of one, so this is 1 %, and the idle budget above is 10 %.
    /// </summary>
    private const double StillShareBudget = 0.01;

    /// <summary>The peer's figures on this machine, for when it cannot run: software backend, and its faster start.</summary>
    private const long PeerMemoryWithoutPeer = 169L << 20;
    /// <summary>
    /// In seconds. Halved for the start with the movie tapped away, it gives a target of 0.675 s.
    /// </summary>
    private const double PeerStartWithoutPeer = 1.35;

    /// <summary>
    /// Counted from the drawn menu. In a watched round it must fall within the idle watch, which
    /// runs from 3 s to 33 s after the menu, because the memory is read inside that watch.
    /// </summary>
    private static readonly TimeSpan s_memoryAfter = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan s_settling = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan s_idleFor = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan s_stillFor = TimeSpan.FromSeconds(10);

    /// <summary>
    /// A name that starts with "GCompris" marks its figures as the peer's, both for the targets and
    /// for the printed comparison.
    /// </summary>
    private readonly Dictionary<(string Contender, string Figure), List<double>> m_figures = [];

    public bool Run()
    {
        using var screen = new XScreen();
        using var data = new TempFolder();
        using var peerHome = new TempFolder();
        OurGame.PrepareReturningPlayer(data.Path);
        var ours = new OurGame("Rezirov", data.Path, throughRun: false, tapsMovie: true);
        List<Contender> contenders =
        [
            ours,
            new OurGame("Rezirov by ./run", data.Path, throughRun: true, tapsMovie: true),
            new OurGame("Rezirov, movie played", data.Path, throughRun: false, tapsMovie: false),
        ];
        var baseline = OurGame.Baseline(data.Path);
        if (baseline is not null)
            contenders.Add(baseline);
        if (PeerGame.IsInstalled)
        {
            PeerGame.PrepareReturningUser(screen, peerHome.Path);
            contenders.Add(new PeerGame("GCompris GL", peerHome.Path, softwareBackend: false));
            contenders.Add(new PeerGame("GCompris software", peerHome.Path, softwareBackend: true));
        }
        else
        {
            Console.WriteLine($"{PeerGame.Program} is not installed: the peer's figures are those measured before.");
        }

        for (int round = 0; round < Starts; round++)
        {
            foreach (var contender in contenders)
            {
                // The start through ./run and the one with the movie played give only start and
                // memory figures. Without a baseline the last comparison is false for them, as no
                // contender is null.
                bool watchesProcessor = contender is PeerGame || contender == ours || contender == baseline;
                Measure(screen, contender, watchesProcessor);
            }
        }

        bool met = Report();
        if (baseline is not null)
            ReportBaseline(baseline.Name);
        return met;
    }

    private void Measure(XScreen screen, Contender contender, bool watchesProcessor)
    {
        using var program = contender.Start(screen, out var started);
        var menu = contender.WaitForMenu(screen, program);
        Note(contender, "start", (menu - started).TotalSeconds);
        // Once two idle figures are noted, the remaining rounds take only start and memory. Both
        // branches read the memory 10 s after the menu, so it has one value for each of the five
        // rounds.
        if (!watchesProcessor || Count(contender, "idle") >= WatchedRounds)
        {
            SleepUntil(menu + s_memoryAfter);
            Note(contender, "memory", program.PeakBytes());
            return;
        }

        SleepUntil(menu + s_settling);
        // The peak is read from within the watched action, so that the idle watch can run on for
        // its full 30 s without moving the moment of the memory reading.
        Note(contender, "idle", program.ShareWhile(() =>
        {
            SleepUntil(menu + s_memoryAfter);
            Note(contender, "memory", program.PeakBytes());
            SleepUntil(menu + s_settling + s_idleFor);
        }));

        contender.OnWindow(screen, "windowunmap");
        Note(contender, "hidden", ShareWhenStill(program));
        // The window must be mapped again before it is covered, or the covered figure would repeat
        // the hidden one. Uncovering at the end leaves the screen clear for the next contender.
        contender.OnWindow(screen, "windowmap");
        screen.Cover();
        Note(contender, "covered", ShareWhenStill(program));
        screen.Uncover();
    }

    private static double ShareWhenStill(WatchedProcess program)
    {
        // Lets the work that the change of the window sets off die down, so that it does not count
        // in the 10 s share.
        Thread.Sleep(s_settling);
        return program.ShareWhile(() => Thread.Sleep(s_stillFor));
    }

    private bool Report()
    {
        Console.WriteLine($"{Starts} starts each, taking turns, at {XScreen.Width} × {XScreen.Height} on software GL; "
            + "medians, the range in brackets.");
        double peerStart = PeerFigure("start") ?? PeerStartWithoutPeer;
        double peerMemory = PeerFigure("memory") ?? PeerMemoryWithoutPeer;
        // The tapped start must take at most half the peer's time, whereas the start with the
        // movie left to play may take all of it.
        bool met = Line("start to the drawn menu, the movie tapped away", "Rezirov", "start", Seconds, peerStart / 2);
        // The result is not kept: a miss here is printed but does not change what Run returns.
        Line("  the same through ./run", "Rezirov by ./run", "start", Seconds, peerStart / 2);
        met &= Line("  the movie left to play", "Rezirov, movie played", "start", Seconds, peerStart);
        // The &= operator evaluates its right side even after a miss, so the remaining lines are
        // still printed.
        met &= Line($"peak memory {s_memoryAfter.TotalSeconds:0} s after the menu (VmHWM)", "Rezirov", "memory", Megabytes,
            peerMemory);
        met &= Line($"processor at the idle menu, over {s_idleFor.TotalSeconds:0} s", "Rezirov", "idle", Share,
            IdleShareBudget);
        met &= Line("  with the window hidden", "Rezirov", "hidden", Share, StillShareBudget);
        met &= Line("  with the window covered", "Rezirov", "covered", Share, StillShareBudget);
        return met;
    }

    /// <summary>The other build's figures, which set no target.</summary>
    private void ReportBaseline(string name)
    {
        Console.WriteLine($"{name}:");
        // The baseline is watched like our own game, so all five figures exist for it.
        foreach (var (figure, format) in new (string, Func<double, string>)[]
            { ("start", Seconds), ("memory", Megabytes), ("idle", Share), ("hidden", Share), ("covered", Share) })
            Console.WriteLine($"  {figure}: {Range(m_figures[(name, figure)], format)}");
    }

    /// <summary>The faster of the peer's two ways of drawing, which sets the target.</summary>
    private double? PeerFigure(string figure)
    {
        // Takes the median of each peer contender first and then the lowest of these: 1.4 and 1.6
        // give 1.4. Start and memory are chosen separately, so their targets may come from
        // different backends. Null means that no peer ran.
        var medians = m_figures.Where(entry => entry.Key.Contender.StartsWith("GCompris", StringComparison.Ordinal)
            && entry.Key.Figure == figure).Select(entry => Median(entry.Value)).ToList();
        return medians.Count == 0 ? null : medians.Min();
    }

    private bool Line(string what, string contender, string figure, Func<double, string> format, double target)
    {
        // Throws if the figure was never noted, so a line may only ask for what Measure records
        // for that contender.
        var ours = m_figures[(contender, figure)];
        var peers = m_figures.Where(entry => entry.Key.Contender.StartsWith("GCompris", StringComparison.Ordinal)
            && entry.Key.Figure == figure).Select(entry => $"{entry.Key.Contender} {Range(entry.Value, format)}");
        // A median equal to the target still meets it.
        bool met = Median(ours) <= target;
        Console.WriteLine($"{what}: {Range(ours, format)} (at most {format(target)}){(met ? "" : " MISSED")}"
            + $" | {string.Join(", ", peers.DefaultIfEmpty("no peer"))}");
        return met;
    }

    private void Note(Contender contender, string figure, double value)
    {
        // The list is created together with its first value, so a stored list is never empty,
        // which Median and Range rely on.
        var key = (contender.Name, figure);
        if (!m_figures.TryGetValue(key, out var values))
            m_figures[key] = values = [];
        values.Add(value);
        Console.WriteLine($"  {contender.Name}, {figure}: {value.ToString("0.###", CultureInfo.InvariantCulture)}"
            + $"  (load {File.ReadAllText("/proc/loadavg").Split(' ')[0]})");
    }

    private int Count(Contender contender, string figure) =>
        m_figures.TryGetValue((contender.Name, figure), out var values) ? values.Count : 0;

    private static string Range(List<double> values, Func<double, string> format) =>
        values.Count == 1 ? format(values[0]) : $"{format(Median(values))} [{format(values.Min())}–{format(values.Max())}]";

    /// <summary>
    /// With an even count this is the upper of the two middle values: idle shares of 0.04 and 0.06
    /// give 0.06.
    /// </summary>
    private static double Median(List<double> values) => values.Order().ElementAt(values.Count / 2);

    private static string Seconds(double value) => $"{value:0.00} s";

    private static string Megabytes(double value) => $"{value / (1 << 20):0} MB";

    private static string Share(double value) => $"{value:0.0 %}";

    private static void SleepUntil(DateTime moment)
    {
        // A moment that has already passed returns at once, since Thread.Sleep rejects most
        // negative spans. The clock is local time, so the moments passed in must be local too.
        var wait = moment - DateTime.Now;
        if (wait > TimeSpan.Zero)
            Thread.Sleep(wait);
    }
}
