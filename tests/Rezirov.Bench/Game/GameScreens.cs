using System.Diagnostics;
using Rezirov.Game.Content;
using Rezirov.Game.Core;
using Rezirov.Game.Games;
using Rezirov.Game.UI;

namespace Rezirov.Bench;

/// <summary>
/// Opens the first level of every game of the course, as a tap on its tile would: how long it takes to be built and
/// drawn, what a frame of it then costs, and how much memory the process holds before and after a hundred more levels.
/// </summary>
internal sealed class GameScreens : IBenchmark
{
    private const long MemoryBudget = 350L << 20;
    private const double MemoryGrowthBudget = 0.1;
    private const int MoreLevels = 100;

    public bool Run()
    {
        using var game = new BenchGame();
        using var timer = new ScreenTimer(game.Host);
        var levels = FirstLevelOfEachGame();

        var figures = levels.ConvertAll(level => Measure(game, timer, level));
        long peak = PeakMemory();
        for (int i = 0; i < MoreLevels; i++)
            Measure(game, timer, levels[i % levels.Count], framesMeasured: 0);
        long peakAfter = PeakMemory();

        return timer.Report("games, opened from the first level of each", figures) & ReportMemory(peak, peakAfter);
    }

    private static List<ConfigLessonLevelModel> FirstLevelOfEachGame() =>
    [
        .. ConfigManager.Rows<ConfigLessonLevelModel>()
            .Where(level => level.gameId > 0)
            .DistinctBy(level => level.gameId),
    ];

    private static ScreenFigures Measure(
        BenchGame game, ScreenTimer timer, ConfigLessonLevelModel level, int framesMeasured = ScreenTimer.FramesMeasured)
    {
        game.FetchLesson(level.ReturnID);
        game.Accounts.OpenLevel(game.PlayerId, level.id);
        var window = (UIStatusName)level.gameId;
        var figures = timer.Measure(window.ToString(), Open, Opened, framesMeasured);
        game.BackToMenu();
        return figures;

        void Open() => LessonLevelStart.Open(level, ConfigGameLibraryModel.GetModel(level.gameId)!);
        bool Opened() => UIManager.Instance.CurrentStatusUI == window;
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
