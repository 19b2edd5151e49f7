using System.Diagnostics;
using Rezirov.Engine.Canvas;
using Rezirov.Engine.Platform;
using SkiaSharp;

namespace Rezirov.Bench;

/// <summary>
/// Times windows of a game as a child opens them: from the tap until the first frame is drawn, then the logic and the
/// software drawing of a frame at 1280 × 720, as the window draws it, only where it changed. The yardstick is a reference
/// scene of 100 sprites and 20 labels that all move each frame, so that it is drawn whole.
/// </summary>
internal sealed class ScreenTimer : IDisposable
{
    public const double OpeningBudget = 100;
    public const double LogicBudget = 1;
    public const double DrawingRatioBudget = 1.5;

    public const int FramesMeasured = 30;
    private const int FramesToSettle = 10;
    private const int ReferenceRounds = 300;
    private const int FramesToLand = 300;

    // Set to a folder, it keeps a picture of each window as it was measured, to compare before and after a change.
    private const string ShotsVariable = "REZIROV_BENCH_SHOTS";

    private static readonly Viewport s_viewport = new(1280, 720);

    private readonly SKSurface m_surface = SKSurface.Create(new SKImageInfo(s_viewport.Width, s_viewport.Height));
    private readonly string? m_shots = Environment.GetEnvironmentVariable(ShotsVariable);

    public ScreenTimer(HeadlessHost host)
    {
        Host = host;
        FirstReference = MeasureReference();
    }

    public HeadlessHost Host { get; }

    /// <summary>The milliseconds that the reference scene took to draw before any window was measured.</summary>
    public double FirstReference { get; }

    /// <summary>
    /// The milliseconds that the reference scene takes to draw once the program has settled, after the windows: measured
    /// first, the program is still compiling and filling its caches, and the same scene has cost twice as much as later.
    /// </summary>
    public double Reference { get; private set; }

    /// <summary>
    /// Calls <paramref name="open"/>, steps a frame and on until <paramref name="opened"/> holds, and draws: that is the
    /// opening, as a tap is handled within a frame before it is drawn. Then it lets the window settle and measures its frames,
    /// unless <paramref name="framesMeasured"/> is 0.
    /// </summary>
    public ScreenFigures Measure(string name, Action open, Func<bool> opened, int framesMeasured = FramesMeasured)
    {
        PauseBeforeTap();
        var collections = CollectorWork.Watch();
        long start = Stopwatch.GetTimestamp();
        open();
        Host.Step();
        Host.RunUntil(opened, what: name);
        double built = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        Draw();
        var figures = new ScreenFigures(name, Stopwatch.GetElapsedTime(start).TotalMilliseconds, 0, 0)
        {
            Built = built,
            Collections = collections(),
        };
        return Settle(figures, framesMeasured);
    }

    /// <summary>
    /// Calls <paramref name="tap"/>, then steps and draws frame after frame, as the window does, until
    /// <paramref name="opened"/> holds: the opening is the frame in which it came to, from its start until it was drawn, as
    /// a window opened when something that flies to it lands. The frames before, while it flies, are noted too.
    /// </summary>
    public ScreenFigures MeasureLanding(string name, Action tap, Func<bool> opened, int framesMeasured = FramesMeasured)
    {
        PauseBeforeTap();
        tap();
        double slowestBefore = 0;
        for (int frame = 0; frame < FramesToLand; frame++)
        {
            var collections = CollectorWork.Watch();
            long start = Stopwatch.GetTimestamp();
            Host.Step();
            double built = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            Draw();
            double took = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            if (opened())
            {
                var figures = new ScreenFigures(name, took, 0, 0)
                {
                    SlowestBefore = slowestBefore,
                    Built = built,
                    Collections = collections(),
                };
                return Settle(figures, framesMeasured);
            }
            slowestBefore = Math.Max(slowestBefore, took);
        }

        throw new TimeoutException($"{name} did not open within {FramesToLand} frames of the tap.");
    }

    /// <summary>
    /// Draws the stage as it stands: a window is opened by a tap on one that the child has seen, and the pictures of that one
    /// are not to be charged to the opening.
    /// </summary>
    public void Show() => Draw();

    /// <summary>
    /// Prints the slowest and the median of each figure, then every window's, marking those that missed a target.
    /// </summary>
    public bool Report(string heading, List<ScreenFigures> figures)
    {
        Reference = MeasureReference();
        double drawingBudget = Reference * DrawingRatioBudget;
        var missed =
            figures.Where(each => each.Opening > OpeningBudget || each.Logic > LogicBudget || each.Drawing > drawingBudget)
            .ToList();
        Console.WriteLine($"{figures.Count} {heading}:");
        Console.WriteLine(
            $"  slowest opening {Slowest(figures, each => each.Opening, "0")} ms (at most {OpeningBudget}), "
            + $"median {Median(figures, each => each.Opening):0} ms");
        Console.WriteLine(
            $"  slowest logic {Slowest(figures, each => each.Logic, "0.00")} ms a frame (under {LogicBudget}), "
            + $"median {Median(figures, each => each.Logic):0.00} ms");
        Console.WriteLine(
            $"  slowest software drawing {Slowest(figures, each => each.Drawing, "0.0")} ms a frame at 1280 × 720 "
            + $"(at most {DrawingRatioBudget} × the reference scene's {Reference:0.0} = {drawingBudget:0.0}), "
            + $"median {Median(figures, each => each.Drawing):0.0} ms");
        Console.WriteLine(
            $"  the reference scene took {FirstReference:0.0} ms a frame when first drawn, and {Reference:0.0} ms settled");
        foreach (var each in figures)
        {
            string mark = missed.Contains(each) ? "missed:" : "       ";
            Console.WriteLine(
                $"  {mark} {each.Name} opens in {each.Opening:0} ms ({each.Built:0} built, {each.Collections}), "
                + $"{each.Logic:0.00} ms of logic, {each.Drawing:0.0} ms drawn");
        }
        return missed.Count == 0;
    }

    public void Dispose() => m_surface.Dispose();

    private static string Slowest(List<ScreenFigures> figures, Func<ScreenFigures, double> figure, string format)
    {
        var slowest = figures.MaxBy(figure)!;
        return $"{figure(slowest).ToString(format)} ({slowest.Name})";
    }

    private static double Median(List<ScreenFigures> figures, Func<ScreenFigures, double> figure) =>
        figures.Select(figure).Order().ElementAt(figures.Count / 2);

    /// <summary>What the game does while the child looks before she taps.</summary>
    private void PauseBeforeTap() => (Host.Stage.Devices.Find<IFreedMemory>() as FreedMemoryBeforeTap)?.BeforeTap();

    private void Draw() => Host.Stage.Renderer.DrawChanges(m_surface.Canvas, s_viewport);

    /// <summary>Lets the window settle and measures its frames, unless <paramref name="framesMeasured"/> is 0.</summary>
    private ScreenFigures Settle(ScreenFigures opened, int framesMeasured)
    {
        if (framesMeasured == 0)
            return opened;

        Host.Step(FramesToSettle);
        double[] frame = Timing.Medians(framesMeasured, () => Host.Step(), Draw);
        Keep(opened.Name);
        return opened with { Logic = frame[0], Drawing = frame[1] };
    }

    private double MeasureReference()
    {
        double reference;
        using (var surface = SKSurface.Create(new SKImageInfo(s_viewport.Width, s_viewport.Height)))
        using (var scene = new ReferenceScene())
        {
            var renderer = scene.Host.Stage.Renderer;
            reference = Timing.Medians(ReferenceRounds, scene.Stir, () => renderer.DrawChanges(surface.Canvas, s_viewport))[1];
        }

        // Disposing the scene leaves no stage current.
        Host.Stage.MakeCurrent();
        return reference;
    }

    private void Keep(string name)
    {
        if (m_shots is null)
            return;
        using var picture = m_surface.Snapshot();
        using var png = picture.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(Path.Join(Directory.CreateDirectory(m_shots).FullName, $"{name}.png"), png.AsSpan());
    }
}

/// <summary>What one window cost, in milliseconds.</summary>
internal sealed record ScreenFigures(string Name, double Opening, double Logic, double Drawing)
{
    /// <summary>For a window opened on a landing, the slowest frame of the flight before it.</summary>
    public double SlowestBefore { get; init; }

    /// <summary>Of the opening, the part before its first frame was drawn.</summary>
    public double Built { get; init; }

    /// <summary>The collections that ran during the opening.</summary>
    public CollectorWork Collections { get; init; } = CollectorWork.None;
}
