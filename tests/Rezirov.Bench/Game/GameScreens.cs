using System.Diagnostics;
using Rezirov.Engine.Scene;
using Rezirov.Game.Content;
using Rezirov.Game.Core;
using Rezirov.Game.Shell;
using Rezirov.Game.UI;

namespace Rezirov.Bench;

/// <summary>
/// Opens the first level of every game of the course by a tap on its tile on the lesson's map: how long it takes to be
/// built and drawn once the power star lands on the tile, what a frame of it then costs, and how much memory the process
/// holds before and after a hundred more levels.
/// </summary>
internal sealed class GameScreens : IBenchmark
{
    private const long MemoryBudget = 350L << 20;
    private const double MemoryGrowthBudget = 0.1;
    private const int MoreLevels = 100;

    /// <summary>The lesson list opens the map of the child's current lesson as it starts.</summary>
    private const int ListSettlingFrames = 2;

    /// <summary>The tiles fade in one after another and shake off their locks, and the halo comes to the current one.</summary>
    private const int MapSettlingFrames = 150;

    public bool Run()
    {
        using var game =
            new BenchGame(arrange: (accounts, id) => FirstLevelOfEachGame().ForEach(level => accounts.OpenLevel(id, level.id)));
        var levels = FirstLevelOfEachGame();
        using var timer = new ScreenTimer(game.Host);

        var figures = levels.ConvertAll(level => Measure(game, timer, level));
        long peak = PeakMemory();
        for (int i = 0; i < MoreLevels; i++)
            Measure(game, timer, levels[i % levels.Count], framesMeasured: 0);
        long peakAfter = PeakMemory();

        var flight = figures.MaxBy(each => each.SlowestBefore)!;
        Console.WriteLine(
            $"timed from the frame in which the power star lands; its flight's slowest frame took {flight.SlowestBefore:0} ms "
            + $"({flight.Name})");
        return timer.Report("games, opened from the first level of each", figures) & ReportMemory(peak, peakAfter);
    }

    private static List<ConfigLessonLevelModel> FirstLevelOfEachGame() =>
    [
        .. ConfigManager.Rows<ConfigLessonLevelModel>()
            .Where(level => level.gameId > 0)
            .DistinctBy(level => level.gameId),
    ];

    /// <summary>
    /// From the main menu, as it was drawn, opens the level's lesson on the map, taps the level's tile and draws each frame
    /// while the power star flies to it, until the game is drawn.
    /// </summary>
    private static ScreenFigures Measure(
        BenchGame game, ScreenTimer timer, ConfigLessonLevelModel level, int framesMeasured = ScreenTimer.FramesMeasured)
    {
        game.FetchLesson(level.ReturnID);
        OpenMap(game, timer, level.ReturnID);
        var window = (UIStatusName)level.gameId;
        var figures = timer.MeasureLanding(window.ToString(), TapTile, Opened, framesMeasured);
        game.BackToMenu();
        return figures;

        void TapTile() => game.Tap(Node.FindAllOfType<UIMainLevelItem>().Single(tile => tile.Model.id == level.id).Node);
        bool Opened() => UIManager.Instance.CurrentStatusUI == window;
    }

    /// <summary>
    /// Opens the lesson list and the map over it, turns the map to the lesson, and lets the tiles come in, drawing as the
    /// window does.
    /// </summary>
    private static void OpenMap(BenchGame game, ScreenTimer timer, string lessonId)
    {
        var lesson = ConfigManager.Rows<ConfigLessonModel>().Single(row => row.id == lessonId);
        UIManager.Instance.Open(UIStatusName.UIMainInterface);
        UIManager.Instance.Open(UIPopupName.UIMainLevelsMap, lesson);
        Settle(ListSettlingFrames);
        UIMainLevelsMap.Instance!.Refresh(lesson);
        Settle(MapSettlingFrames);

        void Settle(int frames)
        {
            for (int frame = 0; frame < frames; frame++)
            {
                game.Host.Step();
                timer.Show();
            }
        }
    }

    private static bool ReportMemory(long peak, long peakAfter)
    {
        double growth = (double)(peakAfter - peak) / peak;
        Console.WriteLine(
            $"peak memory of the process: {peak >> 20} MB (under {MemoryBudget >> 20}), {peakAfter >> 20} MB after "
            + $"{MoreLevels} more levels: {growth:+0.0 %;-0.0 %} (at most +{MemoryGrowthBudget:0 %})");
        return peakAfter < MemoryBudget && growth <= MemoryGrowthBudget;
    }

    private static long PeakMemory()
    {
        using var process = Process.GetCurrentProcess();
        return process.PeakWorkingSet64;
    }
}
