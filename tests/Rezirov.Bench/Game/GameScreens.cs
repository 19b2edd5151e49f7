using System.Diagnostics;
using Rezirov.Engine.Canvas;
using Rezirov.Engine.Platform;
using Rezirov.Engine.Scene;
using Rezirov.Game.Content;
using Rezirov.Game.Core;
using Rezirov.Game.Games;
using Rezirov.Game.UI;
using SkiaSharp;

namespace Rezirov.Bench;

/// <summary>
/// Opens the first level of every game of the course, as a tap on its tile would: how long it takes to be built and
/// drawn, what a frame of it then costs, and how much memory the process holds before and after a hundred more levels.
/// </summary>
internal sealed class GameScreens : IBenchmark
{
    private const double OpeningBudget = 100;
    private const double LogicBudget = 1;
    private const double DrawingRatioBudget = 1.5;
    private const long MemoryBudget = 350L << 20;
    private const double MemoryGrowthBudget = 0.1;
    private const int MoreLevels = 100;
    private const int FramesMeasured = 30;
    private const int FramesToSettle = 10;

    private static readonly Viewport s_viewport = new(1280, 720);

    public bool Run()
    {
        double reference = ReferenceDrawing();
        using var game = new BenchGame();
        using var surface = SKSurface.Create(new SKImageInfo(s_viewport.Width, s_viewport.Height));
        var levels = FirstLevelOfEachGame();

        var figures = levels.ConvertAll(level => Measure(game, surface, level));
        long peak = PeakMemory();
        for (int i = 0; i < MoreLevels; i++)
            Measure(game, surface, levels[i % levels.Count], framesMeasured: 0);
        long peakAfter = PeakMemory();

        return Report(figures, reference) & ReportMemory(peak, peakAfter);
    }

    private static double ReferenceDrawing()
    {
        using var scene = new ReferenceScene();
        using var surface = SKSurface.Create(new SKImageInfo(s_viewport.Width, s_viewport.Height));
        return Timing.Medians(300, () => scene.Host.Stage.Renderer.Draw(surface.Canvas, s_viewport))[0];
    }

    private static List<ConfigLessonLevelModel> FirstLevelOfEachGame() =>
    [
        .. ConfigManager.Rows<ConfigLessonLevelModel>()
            .Where(level => level.gameId > 0)
            .DistinctBy(level => level.gameId),
    ];

    private static Figures Measure(BenchGame game, SKSurface surface, ConfigLessonLevelModel level, int framesMeasured = FramesMeasured)
    {
        var host = game.Host;
        FetchLesson(host, level.ReturnID);
        game.Accounts.OpenLevel(game.PlayerId, level.id);
        var window = (UIStatusName)level.gameId;

        long start = Stopwatch.GetTimestamp();
        LessonLevelStart.Open(level, ConfigGameLibraryModel.GetModel(level.gameId)!);
        host.RunUntil(() => UIManager.Instance.CurrentStatusUI == window);
        host.Stage.Renderer.Draw(surface.Canvas, s_viewport);
        double opening = Stopwatch.GetElapsedTime(start).TotalMilliseconds;

        host.Step(FramesToSettle);
        double[] frame = framesMeasured == 0
            ? [0, 0]
            : Timing.Medians(framesMeasured, () => host.Step(), () => host.Stage.Renderer.Draw(surface.Canvas, s_viewport));

        UIManager.Instance.Open(UIStatusName.UIMainMenu);
        host.RunUntil(() => UIManager.Instance.CurrentStatusUI == UIStatusName.UIMainMenu);
        host.Step(FramesToSettle);
        return new Figures(window.ToString(), opening, frame[0], frame[1]);
    }

    private static void FetchLesson(HeadlessHost host, string lessonId)
    {
        var downloads = UpdateAssetBundleManager.Instance;
        var job = downloads.GetLessonDownloadState()[lessonId];
        if (job.state != SourceDownloadState.Complete)
            downloads.BeginDownloadSource(job);
        host.RunUntil(() => job.state == SourceDownloadState.Complete);
    }

    private static bool Report(List<Figures> figures, double reference)
    {
        double drawingBudget = reference * DrawingRatioBudget;
        var missed = figures.Where(each => each.Opening > OpeningBudget || each.Logic > LogicBudget || each.Drawing > drawingBudget)
            .ToList();
        Console.WriteLine($"{figures.Count} games, opened from the first level of each:");
        Console.WriteLine(
            $"  slowest opening {Slowest(figures, each => each.Opening, "0")} ms (at most {OpeningBudget}), "
            + $"median {Median(figures, each => each.Opening):0} ms");
        Console.WriteLine(
            $"  slowest logic {Slowest(figures, each => each.Logic, "0.00")} ms a frame (under {LogicBudget}), "
            + $"median {Median(figures, each => each.Logic):0.00} ms");
        Console.WriteLine(
            $"  slowest software drawing {Slowest(figures, each => each.Drawing, "0.0")} ms a frame at 1280 × 720 "
            + $"(at most {DrawingRatioBudget} × the reference scene's {reference:0.0} = {drawingBudget:0.0}), "
            + $"median {Median(figures, each => each.Drawing):0.0} ms");
        foreach (var each in missed)
            Console.WriteLine($"  missed: {each.Name} opens in {each.Opening:0} ms, {each.Logic:0.00} ms of logic, {each.Drawing:0.0} ms drawn");
        return missed.Count == 0;
    }

    private static bool ReportMemory(long peak, long peakAfter)
    {
        double growth = (double)(peakAfter - peak) / peak;
        Console.WriteLine(
            $"peak memory of the process: {peak >> 20} MB (under {MemoryBudget >> 20}), {peakAfter >> 20} MB after "
            + $"{MoreLevels} more levels: {growth:+0.0 %;-0.0 %} (at most +{MemoryGrowthBudget:0 %})");
        return peakAfter < MemoryBudget && growth <= MemoryGrowthBudget;
    }

    private static string Slowest(List<Figures> figures, Func<Figures, double> figure, string format)
    {
        var slowest = figures.MaxBy(figure)!;
        return $"{figure(slowest).ToString(format)} ({slowest.Name})";
    }

    private static double Median(List<Figures> figures, Func<Figures, double> figure) =>
        figures.Select(figure).Order().ElementAt(figures.Count / 2);

    private static long PeakMemory()
    {
        using var process = Process.GetCurrentProcess();
        return process.PeakWorkingSet64;
    }

    private sealed record Figures(string Name, double Opening, double Logic, double Drawing);
}
