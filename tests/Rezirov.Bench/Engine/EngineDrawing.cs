using Rezirov.Engine.Canvas;
using SkiaSharp;

namespace Rezirov.Bench;

/// <summary>What the engine adds to the cost of the same draw calls made straight on Skia, both in software.</summary>
internal sealed class EngineDrawing : IBenchmark
{
    private const double WorstRatio = 1.3;

    public bool Run()
    {
        using var scene = new ReferenceScene();
        var viewport = new Viewport(1280, 720);
        using var surface = SKSurface.Create(new SKImageInfo(viewport.Width, viewport.Height));
        var times = Timing.Medians(
            rounds: 300, () => scene.Host.Stage.Renderer.Draw(surface.Canvas, viewport),
            () => scene.DrawDirectly(surface.Canvas, viewport));
        double ratio = times[0] / times[1];
        Console.WriteLine(
            $"100 sprites and 20 labels: {times[0]:0.00} ms, straight on Skia {times[1]:0.00} ms: "
            + $"{ratio:0.00} times (at most {WorstRatio})");
        return ratio <= WorstRatio;
    }
}
