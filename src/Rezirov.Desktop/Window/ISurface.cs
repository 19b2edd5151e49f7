using SkiaSharp;

namespace Rezirov.Desktop.Window;

/// <summary>A way to get Skia's drawing into a window.</summary>
internal interface ISurface : IDisposable
{
    /// <summary>A canvas of the window's present size in pixels.</summary>
    SKCanvas CanvasFor(Viewport viewport);

    void Present();
}
