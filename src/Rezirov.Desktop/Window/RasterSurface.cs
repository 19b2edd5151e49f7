using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Rezirov.Desktop.Window;

/// <summary>Draws with the processor alone, and copies each frame to the window.</summary>
internal sealed unsafe class RasterSurface : ISurface
{
    private readonly SDL_Window* m_window;
    private SKBitmap m_pixels = new();
    private SKCanvas? m_canvas;

    public RasterSurface(SDL_Window* window)
    {
        m_window = window;

        // SDL would otherwise make the copy through the graphics driver that has just failed. Wayland leaves it no other way.
        if (SDL_GetCurrentVideoDriver() == "x11")
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
    }

    public SKCanvas CanvasFor(Viewport viewport)
    {
        if (m_canvas is null || viewport != new Viewport(m_pixels.Width, m_pixels.Height))
        {
            Dispose();
            m_pixels = new SKBitmap(viewport.Width, viewport.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
            m_canvas = new SKCanvas(m_pixels);
        }

        return m_canvas;
    }

    /// <summary>Copies the changed rectangles to the window's own pixels, and has the system show only those.</summary>
    public void Present(IReadOnlyList<SKRectI> changed)
    {
        var target = SDL_GetWindowSurface(m_window);
        if (target is null)
            return;

        var window = new SKRectI(0, 0, Math.Min(m_pixels.Width, target->w), Math.Min(m_pixels.Height, target->h));
        var rectangles = new SDL_Rect[changed.Count];
        int count = 0;
        var from = (byte*)m_pixels.GetPixels();
        var to = (byte*)target->pixels;
        foreach (var each in changed)
        {
            var part = SKRectI.Intersect(each, window);
            if (part.IsEmpty)
                continue;

            // Whole rows: with equal pitches SDL copies whole rows anyway, and would run past the last one.
            SDL_ConvertPixels(
                window.Width, part.Height,
                SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888, (nint)(from + (part.Top * m_pixels.RowBytes)), m_pixels.RowBytes,
                target->format, (nint)(to + (part.Top * target->pitch)), target->pitch);
            rectangles[count++] = new SDL_Rect { x = part.Left, y = part.Top, w = part.Width, h = part.Height };
        }

        fixed (SDL_Rect* first = rectangles)
            SDL_UpdateWindowSurfaceRects(m_window, first, count);
    }

    public void Dispose()
    {
        m_canvas?.Dispose();
        m_pixels.Dispose();
    }
}
