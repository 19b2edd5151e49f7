using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Rezirov.Desktop.Window;

/// <summary>
/// Draws with the processor alone: straight into the window's own pixels where they are laid out as Skia's, or else into
/// pixels of its own, which each frame copies to the window.
/// </summary>
internal sealed unsafe class RasterSurface : ISurface
{
    private readonly SDL_Window* m_window;
    private SKBitmap m_pixels = new();
    private SKCanvas? m_canvas;
    private nint m_windowPixels;

    public RasterSurface(SDL_Window* window)
    {
        m_window = window;

        // SDL would otherwise make the copy through the graphics driver that has just failed. Wayland leaves it no other way.
        if (SDL_GetCurrentVideoDriver() == "x11")
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
    }

    /// <summary>Whether the canvas draws on the window's own pixels, which then need no copy.</summary>
    private bool IsOnWindow => m_windowPixels != 0;

    public SKCanvas CanvasFor(Viewport viewport)
    {
        var target = SDL_GetWindowSurface(m_window);
        nint windowPixels = target is not null && target->w == viewport.Width && target->h == viewport.Height
            && target->format is SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888
            ? (nint)target->pixels : 0;
        if (m_canvas is null || viewport != new Viewport(m_pixels.Width, m_pixels.Height) || windowPixels != m_windowPixels)
        {
            Dispose();
            var format = new SKImageInfo(viewport.Width, viewport.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
            m_pixels = new SKBitmap();
            if (windowPixels != 0)
                m_pixels.InstallPixels(format, windowPixels, target->pitch);
            else
                m_pixels.TryAllocPixels(format);
            m_windowPixels = windowPixels;
            m_canvas = new SKCanvas(m_pixels);
        }

        return m_canvas;
    }

    /// <summary>Copies the changed rectangles' rows to the window's own pixels, and has the system show only those.</summary>
    public void Present(IReadOnlyList<SKRectI> changed)
    {
        var target = SDL_GetWindowSurface(m_window);
        if (target is null)
            return;

        var window = new SKRectI(0, 0, Math.Min(m_pixels.Width, target->w), Math.Min(m_pixels.Height, target->h));
        var rectangles = new SDL_Rect[changed.Count];
        int count = 0;
        int copiedTop = 0, copiedBottom = 0;
        foreach (var each in changed.OrderBy(rectangle => rectangle.Top))
        {
            var part = SKRectI.Intersect(each, window);
            if (part.IsEmpty)
                continue;

            // Rectangles side by side share their rows, which are copied once.
            if (part.Top > copiedBottom)
            {
                CopyRows(target, window.Width, copiedTop, copiedBottom);
                copiedTop = part.Top;
            }

            copiedBottom = Math.Max(copiedBottom, part.Bottom);
            rectangles[count++] = new SDL_Rect { x = part.Left, y = part.Top, w = part.Width, h = part.Height };
        }

        CopyRows(target, window.Width, copiedTop, copiedBottom);
        fixed (SDL_Rect* first = rectangles)
            SDL_UpdateWindowSurfaceRects(m_window, first, count);
    }

    /// <summary>
    /// Whole rows: with equal pitches SDL copies whole rows anyway, and would run past the last one from a rectangle's left.
    /// </summary>
    private void CopyRows(SDL_Surface* target, int width, int top, int bottom)
    {
        if (bottom <= top || IsOnWindow)
            return;
        SDL_ConvertPixels(
            width, bottom - top,
            SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888, m_pixels.GetPixels() + (top * m_pixels.RowBytes), m_pixels.RowBytes,
            target->format, (nint)((byte*)target->pixels + (top * target->pitch)), target->pitch);
    }

    public void Dispose()
    {
        m_canvas?.Dispose();
        m_pixels.Dispose();
    }
}
