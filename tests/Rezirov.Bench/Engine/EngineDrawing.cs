using Rezirov.Engine.Canvas;
using SkiaSharp;

namespace Rezirov.Bench;

/// <summary>What the engine adds to the cost of the same draw calls made straight on Skia, both in software.</summary>
internal sealed class EngineDrawing : IBenchmark
{
    private const double WorstRatio = 1.3;

    // Both ways must paint the same picture, or the comparison says nothing. Letters may stand a fraction of a pixel
    // apart, which changes their edges; labels left out or misplaced would change twice as many pixels.
    private const double MostDifferentPixels = .03;
    private const int ChannelTolerance = 8;

    public bool Run()
    {
        using var scene = new ReferenceScene();
        var viewport = new Viewport(1280, 720);
        using var surface = SKSurface.Create(new SKImageInfo(viewport.Width, viewport.Height));
        double different = DifferentPixels(
            viewport, canvas => scene.Host.Stage.Renderer.Draw(canvas, viewport), canvas => scene.DrawDirectly(canvas, viewport));
        var times = Timing.Medians(
            rounds: 300, () => scene.Host.Stage.Renderer.Draw(surface.Canvas, viewport),
            () => scene.DrawDirectly(surface.Canvas, viewport));
        double ratio = times[0] / times[1];
        Console.WriteLine(
            $"100 sprites and 20 labels: {times[0]:0.00} ms, straight on Skia {times[1]:0.00} ms: "
            + $"{ratio:0.00} times (at most {WorstRatio})");
        Console.WriteLine($"pixels that differ between the two: {different:P2} (at most {MostDifferentPixels:P0})");
        return ratio <= WorstRatio && different <= MostDifferentPixels;
    }

    private static double DifferentPixels(Viewport viewport, params Action<SKCanvas>[] ways)
    {
        var pictures = ways.Select(draw =>
        {
            var picture = new SKBitmap(viewport.Width, viewport.Height);
            using var canvas = new SKCanvas(picture);
            draw(canvas);
            return picture;
        }).ToList();

        int count = 0;
        for (int y = 0; y < viewport.Height; y++)
        {
            for (int x = 0; x < viewport.Width; x++)
            {
                SKColor a = pictures[0].GetPixel(x, y), b = pictures[1].GetPixel(x, y);
                if (Math.Max(Math.Max(Math.Abs(a.Red - b.Red), Math.Abs(a.Green - b.Green)), Math.Abs(a.Blue - b.Blue))
                    > ChannelTolerance)
                    count++;
            }
        }

        if (Environment.GetEnvironmentVariable("REZIROV_BENCH_PICTURES") is { } folder)
        {
            foreach (var (i, picture) in pictures.Index())
            {
                using var file = File.Create(Path.Join(folder, $"drawing-{i}.png"));
                picture.Encode(file, SKEncodedImageFormat.Png, 100);
            }
        }

        pictures.ForEach(picture => picture.Dispose());
        return (double)count / (viewport.Width * viewport.Height);
    }
}
