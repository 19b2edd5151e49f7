using Rezirov.Desktop.Launch;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Rezirov.Desktop.Window;

/// <summary>The native window. It starts SDL and ends it, so it outlives every other device.</summary>
internal sealed unsafe class GameWindow : ITextInput, IDisposable
{
    private const int UsualWidth = 1280;
    private const int SmallestWidth = 480;
    private const float LargestShareOfDesktop = 0.9f;

    private readonly SDL_Window* m_window;
    private readonly ISurface m_surface;
    private bool m_isExposed;

    /// <exception cref="LaunchException">There is no display.</exception>
    /// <param name="processorDrawnGl">Whether OpenGL was found drawn by the processor lately, which this start believes.</param>
    public GameWindow(string title, bool fullscreen, ProcessorDrawnGl processorDrawnGl, Action<string> log)
    {
        StartVideo(title);
        var flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
            | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        GlSurface.RequestFormat();
        string? recalled = GlSurface.IsOnProcessorByRequest ? null : processorDrawnGl.Recalled;
        m_window = GlSurface.IsOnProcessorByRequest || recalled is not null
            ? null : Create(title, flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        var accelerated = m_window is null ? null : GlSurface.TryCreate(m_window);
        if (accelerated is not null && !GlSurface.IsOnProcessor)
        {
            log($"Drawing with OpenGL on {GlSurface.Renderer}.");
            processorDrawnGl.Forget();
            m_surface = accelerated;
        }
        else
        {
            // OpenGL drawn by the processor costs it far more than Skia's own drawing, which can also pass on only what changed.
            log(GlSurface.IsOnProcessorByRequest ? "Drawing in software, since OpenGL is asked to draw on the processor."
                : recalled is not null ? $"Drawing in software, since OpenGL was drawn by the processor lately: {recalled}"
                : accelerated is null ? $"Drawing in software, since OpenGL failed: {SDL_GetError()}"
                : $"Drawing in software, since OpenGL is drawn by the processor too: {GlSurface.Renderer}");
            if (accelerated is not null)
                processorDrawnGl.Remember(GlSurface.Renderer);
            accelerated?.Dispose();
            SDL_DestroyWindow(m_window);

            // A software rasteriser brings a compiler of some fifty megabytes, which the window need not keep.
            SDL_GL_UnloadLibrary();
            m_window = Create(title, flags);
            m_surface = m_window is null ? throw NoWindow() : new RasterSurface(m_window);
        }

        SDL_SetWindowMinimumSize(m_window, SmallestWidth, HeightFor(SmallestWidth));
        SDL_SetWindowFullscreen(m_window, fullscreen);
        SDL_ShowWindow(m_window);
        CoverWatch.Start(m_window);
    }

    /// <summary>Minimised, hidden or wholly covered.</summary>
    public bool IsOutOfSight => CoverWatch.IsCovered || (SDL_GetWindowFlags(m_window)
        & (SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_HIDDEN | SDL_WindowFlags.SDL_WINDOW_OCCLUDED)) != 0;

    /// <summary>The window in the points that the system counts positions in; on a dense screen each is several pixels.</summary>
    public Viewport Points
    {
        get
        {
            int width, height;
            SDL_GetWindowSize(m_window, &width, &height);
            return new Viewport(Math.Max(1, width), Math.Max(1, height));
        }
    }

    /// <param name="slowMayWait">Slow changes may be left for a later frame (<see cref="Renderer.DrawChanges"/>).</param>
    /// <returns>Whether anything was drawn anew.</returns>
    public bool Draw(Renderer renderer, bool slowMayWait)
    {
        int width, height;
        SDL_GetWindowSizeInPixels(m_window, &width, &height);
        var pixels = new Viewport(Math.Max(1, width), Math.Max(1, height));
        var drawnOn = renderer.DrawChanges(m_surface.CanvasFor(pixels), pixels, slowMayWait);
        if (m_isExposed)
            m_surface.Present([new SKRectI(0, 0, pixels.Width, pixels.Height)]);
        else if (drawnOn.Count > 0)
            m_surface.Present(drawnOn);
        m_isExposed = false;
        return drawnOn.Count > 0;
    }

    /// <summary>The system has lost what the window showed, as when it was covered, and needs the whole picture again.</summary>
    public void NoteExposed() => m_isExposed = true;

    /// <summary>Whether the system lost what the window showed since it was last drawn.</summary>
    public bool IsExposed => m_isExposed;

    public void Hide() => SDL_HideWindow(m_window);

    void ITextInput.Start(Rect field)
    {
        var box = field.Transformed(Points.ScreenToPixels);
        var area = new SDL_Rect { x = (int)box.Min.X, y = (int)box.Min.Y, w = (int)box.Width, h = (int)box.Height };
        SDL_SetTextInputArea(m_window, &area, 0);
        SDL_StartTextInput(m_window);
    }

    void ITextInput.Stop() => SDL_StopTextInput(m_window);

    public void Dispose()
    {
        m_surface.Dispose();
        CoverWatch.Stop();
        SDL_DestroyWindow(m_window);
        SDL_Quit();
    }

    private static void StartVideo(string title)
    {
        SDL_SetHint(SDL_HINT_APP_NAME, title);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw NoWindow();
    }

    private static SDL_Window* Create(string title, SDL_WindowFlags flags)
    {
        var display = SDL_GetPrimaryDisplay();
        float width = UsualWidth * Math.Max(1, SDL_GetDisplayContentScale(display));
        SDL_Rect desktop;
        if (SDL_GetDisplayUsableBounds(display, &desktop))
            width = Math.Min(width, new Viewport(desktop.w, desktop.h).Picture.Width * LargestShareOfDesktop);
        return SDL_CreateWindow(title, (int)width, HeightFor((int)width), flags);
    }

    private static int HeightFor(int width) => width * Screen.Height / Screen.Width;

    private static LaunchException NoWindow() => new($"Cannot open a window: {SDL_GetError()}");
}
