namespace Rezirov.Bench;

/// <summary>
/// Whether the game as ./run published it starts to a drawn main menu for a returning player, the movie tapped away: the
/// check that ./test makes of the published game, which its other tests do not run.
/// </summary>
internal sealed class StartsToTheMenu : IBenchmark
{
    public bool Run()
    {
        using var screen = new XScreen();
        using var data = new TempFolder();
        OurGame.PrepareReturningPlayer(data.Path);
        var game = new OurGame("Rezirov", data.Path, throughRun: false, tapsMovie: true);
        using var program = game.Start(screen, out var started);
        var menu = game.WaitForMenu(screen, program);
        Console.WriteLine($"the published game drew its main menu {(menu - started).TotalSeconds:0.00} s after it started");
        return true;
    }
}
