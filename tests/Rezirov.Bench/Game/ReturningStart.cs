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
    private static readonly TimeSpan s_hiddenFor = TimeSpan.FromSeconds(5);

    public bool Run()
    {
        using var folder = new TempFolder();
        using (new BenchGame(folder.Path))
        {
            // Signed in once, with the start movie played out: the account and the device's record are kept.
        }

        using var game = new RealProgram(folder.Path);
        var times = Enumerable.Range(0, Starts).Select(_ => SecondsToMenu(game)).Order().ToList();
        Console.WriteLine(
            $"a returning player, process start to the drawn main menu: median {times[Starts / 2]:0.00} s, "
            + $"slowest {times[^1]:0.00} s of {Starts} starts (at most {BudgetSeconds})");

        double hiddenShare = ShareWhileHidden(game);
        Console.WriteLine(
            $"with its window minimised: {hiddenShare:0.0 %} of one processor (at most {HiddenShareBudget:0 %})");
        return times[^1] <= BudgetSeconds && hiddenShare <= HiddenShareBudget;
    }

    private static double SecondsToMenu(RealProgram game)
    {
        var started = game.Launch();
        return (game.TapUntilScreen("UIMainMenu") - started).TotalSeconds;
    }

    private static double ShareWhileHidden(RealProgram game)
    {
        game.OnWindow("windowunmap");
        Thread.Sleep(TimeSpan.FromSeconds(1));
        var before = game.ProcessorTime();
        Thread.Sleep(s_hiddenFor);
        return (game.ProcessorTime() - before) / s_hiddenFor;
    }
}
