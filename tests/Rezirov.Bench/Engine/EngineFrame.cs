/*
 * Measures one crowded scene twice: the median time of a logic step, then the bytes allocated
 * while stepping and drawing. Run adds the crowd to the reference scene and queues a press before
 * timing, so both measurements use the same stage with its layouts, tweens and input. The
 * benchmark passes only if the time is below its limit and the byte count is exactly zero.
 */
using Rezirov.Engine.Canvas;
using Rezirov.Engine.Input;
using Rezirov.Engine.Platform;
using Rezirov.Engine.Scene;
using Rezirov.Engine.Tweening;
using Rezirov.Engine.Widgets;
using SkiaSharp;

namespace Rezirov.Bench;

/// <summary>The logic of a crowded frame, and what a frame allocates when nothing is created in it.</summary>
internal sealed class EngineFrame : IBenchmark
{
    private const int Rows = 100;
    private const int PerRow = 20;
    private const int TweenedPerRow = 2;
    private const double LongestMilliseconds = 1;
    private const int CountedFrames = 100;

    public bool Run()
    {
        using var scene = new ReferenceScene();
        var stage = scene.Host.Stage;
        AddCrowd(scene.Root);
        stage.Input.Enqueue(new InputEvent(InputEventKind.Press, Screen.Size / 2));
        double logic = Timing.Medians(rounds: 5000, () => stage.Step())[0];
        Console.WriteLine(
            $"{Rows * PerRow} objects in layouts, {Rows * TweenedPerRow} tweens, a finger down: "
            + $"{logic:0.000} ms of logic (under {LongestMilliseconds})");

        long bytes = BytesAllocatedByFrames(stage);
        Console.WriteLine($"{CountedFrames} such frames, drawn: {bytes} bytes allocated (none)");
        return logic < LongestMilliseconds && bytes == 0;
    }

    private static void AddCrowd(Node root)
    {
        var view = new Node("View", root) { SizeDelta = Screen.Size }.Add<ScrollView>();
        view.Vertical = true;
        view.Content = new Node("Content", view.Node).Add<VerticalLayout>(column => column.FitHeight = true).Node;
        for (int i = 0; i < Rows; i++)
        {
            var row = new Node("Row", view.Content) { SizeDelta = new Vector2(1000, 50) }.Add<HorizontalLayout>().Node;
            for (int j = 0; j < PerRow; j++)
                new Node("Item", row) { SizeDelta = new Vector2(40) }.Add<Image>();
            foreach (var item in row.Children.Take(TweenedPerRow))
                item.TweenPositionY(1, seconds: 1).Loops(-1, LoopKind.Yoyo);
        }
    }

    internal static long BytesAllocatedByFrames(Stage stage)
    {
        var viewport = new Viewport(1280, 720);
        using var surface = SKSurface.Create(new SKImageInfo(viewport.Width, viewport.Height));
        var canvas = surface.Canvas;
        // Created once, before counting starts; a capturing lambda written inside the loop would
        // allocate a delegate in each frame.
        Action draw = () => stage.Renderer.Draw(canvas, viewport);
        // This uncounted frame keeps the allocations of a first drawing out of the result.
        stage.Step(draw);

        // Counts this thread's allocations alone, and the difference is the total for all 100
        // frames, not an average per frame.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < CountedFrames; i++)
            stage.Step(draw);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
