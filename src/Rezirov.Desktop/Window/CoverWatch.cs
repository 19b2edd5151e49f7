using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Rezirov.Desktop.Window;

/// <summary>
/// Tells whether other windows wholly cover the game's on an X server. SDL neither asks the server for this nor reports
/// it there, so the window's events are widened to take it, and read before SDL handles them. Under a compositing
/// desktop, which keeps every window's picture, the server never reports a window as covered.
/// </summary>
internal static unsafe partial class CoverWatch
{
    private const string X11 = "libX11.so.6";
    private const int VisibilityNotify = 15;
    private const int FullyObscured = 2;
    private const long VisibilityChangeMask = 1L << 16;

    // Where the fields lie in the X library's structures on a 64-bit system.
    private const int WindowAttributesSize = 136;
    private const int YourEventMaskOffset = 104;
    private const int EventWindowOffset = 32;
    private const int VisibilityStateOffset = 40;

    private static ulong s_window;

    /// <summary>Whether the window was last reported wholly covered.</summary>
    public static bool IsCovered { get; private set; }

    /// <summary>Starts watching the window, when it is on an X server.</summary>
    public static void Start(SDL_Window* window)
    {
        if (SDL_GetCurrentVideoDriver() != "x11")
            return;

        var properties = SDL_GetWindowProperties(window);
        nint display = SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        ulong id = (ulong)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        byte* attributes = stackalloc byte[WindowAttributesSize];
        if (display == 0 || id == 0 || XGetWindowAttributes(display, id, attributes) == 0)
            return;

        // A window has one set of events for each client, so SDL's own are kept.
        XSelectInput(display, id, *(long*)(attributes + YourEventMaskOffset) | VisibilityChangeMask);
        s_window = id;
        SDL_SetX11EventHook(&Look, 0);
    }

    /// <summary>Stops watching, before the window goes.</summary>
    public static void Stop()
    {
        if (s_window == 0)
            return;
        SDL_SetX11EventHook(null, 0);
        (s_window, IsCovered) = (0, false);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static SDLBool Look(nint userData, nint xEvent)
    {
        var fields = (byte*)xEvent;
        if (*(int*)fields == VisibilityNotify && *(ulong*)(fields + EventWindowOffset) == s_window)
            IsCovered = *(int*)(fields + VisibilityStateOffset) == FullyObscured;
        return true;
    }

    [LibraryImport(X11)]
    private static partial int XGetWindowAttributes(nint display, ulong window, byte* attributes);

    [LibraryImport(X11)]
    private static partial int XSelectInput(nint display, ulong window, long mask);
}
