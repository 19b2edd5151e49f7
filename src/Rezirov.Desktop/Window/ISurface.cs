using SkiaSharp;

namespace Rezirov.Desktop.Window;

/// <summary>A way to get Skia's drawing into a window.</summary>
internal interface ISurface : IDisposable
{
    /// <summary>
    /// A canvas of the window's present size in pixels. It keeps what was drawn on it from frame to frame, so that only the
    /// changes need drawing, until the size changes and it is made anew.
    /// </summary>
    SKCanvas CanvasFor(Viewport viewport);

    /// <summary>Shows the picture, of which only the given rectangles have changed since it was last shown.</summary>
    void Present(IReadOnlyList<SKRectI> changed);
}
