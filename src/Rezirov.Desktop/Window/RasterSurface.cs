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

    public void Present()
    {
        var target = SDL_GetWindowSurface(m_window);
        if (target is null)
            return;

        SDL_ConvertPixels(
            Math.Min(m_pixels.Width, target->w), Math.Min(m_pixels.Height, target->h),
            SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888, m_pixels.GetPixels(), m_pixels.RowBytes,
            target->format, target->pixels, target->pitch);
        SDL_UpdateWindowSurface(m_window);
    }

    public void Dispose()
    {
        m_canvas?.Dispose();
        m_pixels.Dispose();
    }
}
