using System.Diagnostics;
using System.Globalization;

namespace Rezirov.Bench;

/// <summary>
/// The processor share of the whole game at the screens a child rests on, measured from outside on software GL: each is
/// reached by taps from a fresh start, as a returning player, and watched while nobody touches it.
/// </summary>
internal sealed class RestingScreens : IBenchmark
{
    private const double MovingShareBudget = 0.10;
    private const double StillShareBudget = 0.01;
    private const int CanvasWidth = 1920;

    /// <summary>A tap's answer, a window opening or a screen being built, has settled by then.</summary>
    private static readonly TimeSpan s_afterTap = TimeSpan.FromSeconds(2.5);

    /// <summary>After the menu's first frame, its start-up work is done by then.</summary>
    private static readonly TimeSpan s_settling = TimeSpan.FromSeconds(4);

    private static readonly TimeSpan s_watchedFor = TimeSpan.FromSeconds(20);

    /// <summary>The screens, the taps on the 1920 × 1080 canvas that reach each from the menu, and whether it moves.</summary>
    private static readonly (string Name, (int X, int Y)[] Taps, bool Moves)[] s_screens =
    [
        ("the main menu", [], true),
        ("the settings over the menu", [(1818, 75)], false),
        ("the mail over the menu", [(1671, 75)], false),
        ("the map of lessons", [(990, 831)], true),
        ("the home tree", [(300, 891)], true),
    ];

    public bool Run()
    {
        using var screen = new XScreen();
        using var data = new TempFolder();
        OurGame.PrepareReturningPlayer(data.Path);
        List<OurGame> games = [new OurGame("Rezirov", data.Path, throughRun: false, tapsMovie: true)];
        if (OurGame.Baseline(data.Path) is { } baseline)
            games.Add(baseline);
        Console.WriteLine($"At {XScreen.Width} × {XScreen.Height} on software GL, over {s_watchedFor.TotalSeconds:0} s, "
            + "untouched after the taps that reach it.");
        bool met = true;
        foreach (var (name, taps, moves) in s_screens)
        {
            foreach (var game in games)
                met &= Watch(screen, game, name, taps, moves, isOurs: game == games[0]);
        }

        return met;
    }

    private static bool Watch(XScreen screen, OurGame game, string name, (int X, int Y)[] taps, bool moves, bool isOurs)
    {
        using var program = game.Start(screen, out _);
        game.WaitForMenu(screen, program);
        Thread.Sleep(s_settling);
        var menu = screen.Sample();
        double scale = WindowWidth(screen, game) / (double)CanvasWidth;
        foreach (var (x, y) in taps)
        {
            game.OnWindow(screen, "mousemove", "--window", "%1", Scaled(x, scale), Scaled(y, scale), "click", "1");
            Thread.Sleep(s_afterTap);
        }

        double changed = XScreen.Difference(menu, screen.Sample());
        double share = program.ShareWhile(() => Thread.Sleep(s_watchedFor));
        double budget = moves ? MovingShareBudget : StillShareBudget;
        Console.WriteLine($"{(isOurs ? "" : game.Name + ", ")}{name}: {share:0.0 %} (at most {budget:0 %})"
            + (share <= budget ? "" : " MISSED") + (taps.Length > 0 ? $", {changed:0 %} of the menu changed" : ""));
        return !isOurs || share <= budget;
    }

    private static string Scaled(int value, double scale) => ((int)(value * scale)).ToString(CultureInfo.InvariantCulture);

    /// <summary>The window's width in pixels, as xdotool reads it.</summary>
    private static int WindowWidth(XScreen screen, Contender game)
    {
        var start = new ProcessStartInfo("xdotool", ["search", "--name", game.WindowTitle, "getwindowgeometry", "--shell"])
        {
            RedirectStandardOutput = true,
        };
        start.Environment["DISPLAY"] = screen.Name;
        using var xdotool = Process.Start(start) ?? throw new InvalidOperationException("xdotool did not start.");
        string output = xdotool.StandardOutput.ReadToEnd();
        xdotool.WaitForExit();
        var line = output.Split('\n').First(each => each.StartsWith("WIDTH=", StringComparison.Ordinal));
        return int.Parse(line["WIDTH=".Length..], CultureInfo.InvariantCulture);
    }
}
