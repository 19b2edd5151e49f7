/*
 * Opens its own connection to an X server through Xlib and keeps one grey window mapped there
 * until disposal. The constructor connects, creates, raises and flushes, in that order; Dispose
 * undoes it over the same connection.
 */
using System.Runtime.InteropServices;

namespace Rezirov.Testing;

/// <summary>A plain window over the whole of an X server's screen, as another program would put it, until disposed.</summary>
internal sealed partial class CoveringWindow : IDisposable
{
    private const string X11 = "libX11.so.6";
    /// <summary>
    /// The window's width and height in pixels; a screen larger than this either way would stay
    /// partly uncovered.
    /// </summary>
    private const uint Largest = 4096;
    /// <summary>The cover's colour, 0xRRGGBB.</summary>
    public const int Grey = 0x808080;

    private readonly nint m_display;
    private readonly ulong m_window;

    /// <param name="displayName">The X server, as DISPLAY names it.</param>
    public CoveringWindow(string displayName)
    {
        m_display = XOpenDisplay(displayName);
        // Xlib reports a failed connection as a null pointer, which must not reach the calls
        // below.
        if (m_display == 0)
            throw new InvalidOperationException($"Cannot reach the X server {displayName}.");
        m_window = XCreateSimpleWindow(m_display, XDefaultRootWindow(m_display), 0, 0, Largest, Largest, 0, 0, Grey);
        XMapRaised(m_display, m_window);
        // Xlib buffers requests, and nothing here reads events, so without this the window might
        // not appear.
        XFlush(m_display);
    }

    public void Dispose()
    {
        // Needs the connection still open, so it comes before the close, which also sends what is
        // buffered.
        XDestroyWindow(m_display, m_window);
        XCloseDisplay(m_display);
    }

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(X11)]
    private static partial ulong XDefaultRootWindow(nint display);

    [LibraryImport(X11)]
    private static partial ulong XCreateSimpleWindow(
        nint display, ulong parent, int x, int y, uint width, uint height, uint border, ulong borderColour, ulong background);

    [LibraryImport(X11)]
    private static partial int XMapRaised(nint display, ulong window);

    [LibraryImport(X11)]
    private static partial int XDestroyWindow(nint display, ulong window);

    [LibraryImport(X11)]
    private static partial int XFlush(nint display);
}
