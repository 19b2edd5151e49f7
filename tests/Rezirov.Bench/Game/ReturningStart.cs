namespace Rezirov.Bench;

/// <summary>
/// Starts the real program for a player who has been here before and taps the start movie away as a child would: the
/// time from the process's start to the main menu's first frame. Then it hides the window and watches the processor.
/// </summary>
internal sealed class ReturningStart : IBenchmark
{
    private const double BudgetSeconds = 1.5;
    private const int Starts = 3;
    private const double HiddenShareBudget = 0.02;
    private static readonly TimeSpan s_hiddenFor = TimeSpan.FromSeconds(10);

    /// <summary>Long enough for the runtime to finish compiling what the start ran often, on threads of its own.</summary>
    private static readonly TimeSpan s_settling = TimeSpan.FromSeconds(3);

    /// <summary>The lines of the log that tell where a start spends its time.</summary>
    private static readonly (string Name, string LogText)[] s_stages =
    [
        ("window", "Drawing "), ("boot screen", "Screen: UIGameMain"), ("menu built", "Screen: UIMainMenu"),
        ("menu drawn", "Shown: UIMainMenu"),
    ];

    public bool Run()
    {
        using var folder = new TempFolder();
        using (new BenchGame(folder.Path))
        {
            // Signed in once, with the start movie played out: the account and the device's record are kept.
        }

        using var game = new RealProgram(folder.Path);
        var starts = Enumerable.Range(0, Starts).Select(_ => StartOnce(game)).OrderBy(start => start[^1]).ToList();
        var times = starts.ConvertAll(start => start[^1]);
        Console.WriteLine(
            $"a returning player, process start to the drawn main menu: median {times[Starts / 2]:0.00} s, "
            + $"slowest {times[^1]:0.00} s of {Starts} starts (at most {BudgetSeconds})");
        Console.WriteLine("  the median start, in seconds from the process's start: " + string.Join(", ",
            s_stages.Select((stage, index) => $"{stage.Name} {starts[Starts / 2][index]:0.00}")));

        double hiddenShare = ShareWhileHidden(game);
        Console.WriteLine(
            $"with its window minimised: {hiddenShare:0.0 %} of one processor (at most {HiddenShareBudget:0 %})");
        return times[^1] <= BudgetSeconds && hiddenShare <= HiddenShareBudget;
    }

    /// <summary>When each of <see cref="s_stages"/> was reached, the last being the drawn main menu.</summary>
    private static double[] StartOnce(RealProgram game)
    {
        var started = game.Launch();
        game.TapUntilShown("UIMainMenu");
        return [.. s_stages.Select(stage => (game.LogTime(stage.LogText)!.Value - started).TotalSeconds)];
    }

    private static double ShareWhileHidden(RealProgram game)
    {
        game.OnWindow("windowunmap");
        Thread.Sleep(s_settling);
        var before = game.ProcessorTime();
        Thread.Sleep(s_hiddenFor);
        return (game.ProcessorTime() - before) / s_hiddenFor;
    }
}
