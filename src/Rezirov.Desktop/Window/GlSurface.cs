using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Rezirov.Desktop.Window;

/// <summary>
/// Draws through OpenGL into a picture of the window's size that the graphics card keeps, and copies that to the back buffer
/// for each frame: a swap leaves the back buffer undefined, and the kept picture lets a frame draw only what changed.
/// </summary>
internal sealed unsafe class GlSurface : ISurface
{
    private const int StencilBits = 8;
    private const uint RendererName = 0x1F01;
    private const long TextureCacheBytes = 128 * 1024 * 1024;
    private static readonly string[] s_onProcessor = ["llvmpipe", "softpipe", "swrast", "software"];

    private readonly SDL_Window* m_window;
    private readonly SDL_GLContextState* m_context;
    private readonly GRContext m_skia;
    private readonly SKPaint m_copy = new() { BlendMode = SKBlendMode.Src };
    private SKSurface? m_backBuffer;
    private SKSurface? m_kept;
    private Viewport m_viewport;

    private GlSurface(SDL_Window* window, SDL_GLContextState* context, GRContext skia)
    {
        m_window = window;
        m_context = context;
        m_skia = skia;
        m_skia.SetResourceCacheLimit(TextureCacheBytes);
        SDL_GL_SetSwapInterval(1);
    }

    /// <summary>Must be called before the window is made.</summary>
    public static void RequestFormat()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
    }

    /// <summary>Null where the driver is missing, or too old for Skia.</summary>
    public static GlSurface? TryCreate(SDL_Window* window)
    {
        var context = SDL_GL_CreateContext(window);
        if (context is null)
            return null;

        // Under X11 every name gets an address, and Skia would call the EGL ones although there is no EGL.
        using var functions = GRGlInterface.Create(
            name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        if (functions is null || GRContext.CreateGl(functions) is not { } skia)
        {
            SDL_GL_DestroyContext(context);
            return null;
        }

        var surface = new GlSurface(window, context, skia);
        using var trial = surface.Wrap(new Viewport(1, 1));
        if (trial is not null)
            return surface;

        surface.Dispose();
        return null;
    }

    /// <summary>What the driver calls the device that draws, such as a graphics card or a software rasteriser.</summary>
    public static string Renderer
    {
        get
        {
            var getString = (delegate* unmanaged<uint, byte*>)SDL_GL_GetProcAddress("glGetString");
            return getString is null ? "" : Marshal.PtrToStringUTF8((nint)getString(RendererName)) ?? "";
        }
    }

    public SKCanvas CanvasFor(Viewport viewport)
    {
        if (m_kept is null || m_backBuffer is null || viewport != m_viewport)
        {
            DisposeSurfaces();
            m_backBuffer = Wrap(viewport) ?? throw new InvalidOperationException("OpenGL can no longer draw into the window.");
            m_kept =
                SKSurface.Create(m_skia, budgeted: true, new SKImageInfo(viewport.Width, viewport.Height, SKColorType.Rgba8888))
                ?? throw new InvalidOperationException("OpenGL cannot keep a picture of the window's size.");
            m_viewport = viewport;
        }

        return m_kept.Canvas;
    }

    /// <summary>Whether the user has asked the system's OpenGL to draw on the processor, so that it need not be tried.</summary>
    public static bool IsOnProcessorByRequest => Environment.GetEnvironmentVariable("LIBGL_ALWAYS_SOFTWARE") is "1" or "true";

    /// <summary>Whether the driver draws on the processor, as a software rasteriser does.</summary>
    public static bool IsOnProcessor => s_onProcessor.Any(name => Renderer.Contains(name, StringComparison.OrdinalIgnoreCase));

    /// <summary>A swap leaves the back buffer undefined, so a change of any size is copied whole.</summary>
    public void Present(IReadOnlyList<SKRectI> changed)
    {
        if (m_kept is not null && m_backBuffer is not null)
            m_kept.Draw(m_backBuffer.Canvas, 0, 0, m_copy);
        m_skia.Flush();
        SDL_GL_SwapWindow(m_window);
    }

    public void Dispose()
    {
        DisposeSurfaces();
        m_copy.Dispose();
        m_skia.AbandonContext(releaseResources: true);
        m_skia.Dispose();
        SDL_GL_DestroyContext(m_context);
    }

    private void DisposeSurfaces()
    {
        m_kept?.Dispose();
        m_backBuffer?.Dispose();
        (m_kept, m_backBuffer) = (null, null);
    }

    private SKSurface? Wrap(Viewport viewport)
    {
        var backBuffer = new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat());
        using var target = new GRBackendRenderTarget(viewport.Width, viewport.Height, 0, StencilBits, backBuffer);
        return SKSurface.Create(m_skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
    }
}
