/*
 * Drains an SDL camera's queue of frames into one pixel array. Read acquires each waiting surface,
 * has Copy convert it, and returns the last that converted, or null when none did.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Rezirov.Desktop.Cameras;

internal sealed unsafe class SdlCameraStream(SDL_Camera* camera) : ICameraStream
{
    private SDL_Camera* m_camera = camera;
    private SKColor[] m_pixels = [];

    /// <summary>Frames queue up while the picture is paused, and only the last one counts.</summary>
    public CameraFrame? Read()
    {
        CameraFrame? newest = null;
        while (m_camera is not null && SDL_AcquireCameraFrame(m_camera, null) is var surface && surface is not null)
        {
            // A surface that fails to convert leaves the earlier frame standing. The surface goes
            // back to SDL either way, since it belongs to the camera's queue.
            newest = Copy(surface) ?? newest;
            SDL_ReleaseCameraFrame(m_camera, surface);
        }

        return newest;
    }

    public void Dispose()
    {
        if (m_camera is not null)
            SDL_CloseCamera(m_camera);
        // With the camera null, a later Read returns null and a second Dispose closes nothing.
        m_camera = null;
        m_pixels = [];
    }

    private CameraFrame? Copy(SDL_Surface* surface)
    {
        // Allocates only when the frame's size changes; otherwise the same array is written over.
        Array.Resize(ref m_pixels, surface->w * surface->h);
        fixed (SKColor* target = m_pixels)
        {
            bool isCopied = SDL_ConvertPixels(
                surface->w, surface->h, surface->format, surface->pixels, surface->pitch,
                SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, (nint)target, surface->w * sizeof(SKColor));
            return isCopied ? new CameraFrame(surface->w, surface->h, m_pixels) : null;
        }
    }
}
