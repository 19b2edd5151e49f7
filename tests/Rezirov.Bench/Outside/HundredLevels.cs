using System.Diagnostics;
using Rezirov.Game.Core;

namespace Rezirov.Bench;

/// <summary>
/// The game's peak memory after a child has opened a hundred real levels, from the school's first lesson map, and left
/// each by its back button, beside the peak at the menu. The published game on its own server, tapped from outside.
/// </summary>
internal sealed class HundredLevels : IBenchmark
{
    private const int Levels = 100;
    private const int LevelsOnTheMap = 4;
    private const int ResidentEvery = 10;
    private const double GrowthBudget = 0.10;
    private const string ShownLine = "Shown: ";
    private const string School = "UIMainInterface";

    /// <summary>The window opens at 1152 × 648 on the bench's screen: its pixels to one screen unit.</summary>
    private const double WindowScale = 0.6;

    private static readonly TimeSpan s_memoryAfter = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan s_settle = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan s_patience = TimeSpan.FromSeconds(30);

    // Places on the 1920 × 1080 screen, from the top left: the menu's school sign, the first lesson's book, the lesson
    // map's first four levels, and a game's back button.
    private static readonly (int X, int Y) s_schoolSign = (990, 832);
    private static readonly (int X, int Y) s_firstLesson = (488, 440);
    private static readonly (int X, int Y)[] s_levels = [(310, 773), (690, 573), (1070, 790), (1450, 565)];
    private static readonly (int X, int Y) s_back = (93, 82);

    public bool Run()
    {
        using var screen = new XScreen();
        using var data = new TempFolder();
        PrepareFirstLesson(data.Path);
        var game = new OurGame("Rezirov", data.Path, throughRun: false, tapsMovie: true);
        using var program = game.Start(screen, out _);
        using var trace = new MemoryTrace(program.Process.Id);
        var menu = game.WaitForMenu(screen, program);
        trace.Now("at the menu");
        Thread.Sleep(menu + s_memoryAfter - DateTime.Now);
        long atMenu = program.PeakBytes();
        MemoryAtTheMenu.PrintResident(program);
        Console.WriteLine($"  at the menu: {trace.ResidentNow()}");

        var log = Path.Join(data.Path, "Rezirov.log");
        trace.Now("opening the school");
        Tap(game, screen, s_schoolSign);
        WaitForShown(log, School, 1);
        trace.Now("opening the lesson map");
        Tap(game, screen, s_firstLesson);
        Thread.Sleep(s_settle);
        List<string> games = [];
        for (int level = 0; level < Levels; level++)
        {
            int shown = ShownLines(log).Count;
            trace.Now("opening a game");
            Tap(game, screen, s_levels[level % LevelsOnTheMap]);
            games.Add(WaitForShown(log, null, shown + 1));
            trace.Now($"in {games[^1]}");
            Thread.Sleep(s_settle);
            trace.Now("going back to the map");
            Tap(game, screen, s_back);
            WaitForShown(log, School, shown + 2);
            trace.Now("on the map");
            Thread.Sleep(s_settle);
            if ((level + 1) % ResidentEvery == 0)
                Console.WriteLine($"  on the map after {level + 1,3} levels: {trace.ResidentNow()}");
        }

        long after = program.PeakBytes();
        trace.Print();
        MemoryAtTheMenu.PrintResident(program);
        double growth = (double)(after - atMenu) / atMenu;
        Console.WriteLine($"levels opened: {string.Join(", ", games.Distinct())}");
        Console.WriteLine($"peak memory (VmHWM) at the menu {atMenu >> 20} MB, after {Levels} levels {after >> 20} MB: "
            + $"{growth:+0.0 %;-0.0 %} (at most +{GrowthBudget:0 %})");
        return growth <= GrowthBudget;
    }

    /// <summary>A returning player with the first lesson's levels open and its content on the device.</summary>
    private static void PrepareFirstLesson(string dataFolder)
    {
        using var prepared = new BenchGame(dataFolder);
        var levels = ConfigManager.Rows<ConfigLessonLevelModel>().Where(level => level.gameId > 0).ToList();
        prepared.FetchLesson(levels[0].ReturnID);
        foreach (var level in levels.Where(level => level.ReturnID == levels[0].ReturnID).Take(LevelsOnTheMap))
            prepared.Accounts.OpenLevel(prepared.PlayerId, level.id);
    }

    private static void Tap(Contender game, XScreen screen, (int X, int Y) place) => game.OnWindow(screen, "mousemove",
        "--window", "%1", $"{(int)(place.X * WindowScale)}", $"{(int)(place.Y * WindowScale)}", "click", "1");

    /// <summary>Waits until the log tells of that many windows shown, and returns the last one's name.</summary>
    private static string WaitForShown(string log, string? window, int count)
    {
        for (var waited = Stopwatch.StartNew(); waited.Elapsed < s_patience; Thread.Sleep(50))
        {
            var shown = ShownLines(log);
            if (shown.Count >= count && (window is null || shown[^1] == window))
                return shown[^1];
        }

        throw new TimeoutException($"{window ?? "A game"} did not show. {File.ReadAllText(log)}");
    }

    private static List<string> ShownLines(string log)
    {
        using var reader = new StreamReader(new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return [.. reader.ReadToEnd().Split('\n')
            .Where(line => line.Contains(ShownLine, StringComparison.Ordinal))
            .Select(line => line[(line.IndexOf(ShownLine, StringComparison.Ordinal) + ShownLine.Length)..].Trim())];
    }
}
