using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Rezirov.Bench;

/// <summary>
/// An X server of its own without a monitor, whose picture can be read back as a user would see it, and which can put a
/// plain window over everything to cover the program under test.
/// </summary>
internal sealed unsafe partial class XScreen : IDisposable
{
    public const int Width = 1280;
    public const int Height = 720;

    /// <summary>
    /// A picture is compared on a grid of this pitch: enough to see a screen change, cheap enough to read often.
    /// </summary>
    private const int SamplePitch = 8;

    private const int ZPixmap = 2;
    private const ulong AllPlanes = ulong.MaxValue;
    private const int DataOffset = 16;
    private const int BytesPerLineOffset = 44;
    private const int DestroyOffset = 96;

    private readonly Process m_server;
    private readonly nint m_display;
    private CoveringWindow? m_cover;

    public XScreen()
    {
        var start = new ProcessStartInfo(
            "Xvfb", ["-displayfd", "1", "-screen", "0", $"{Width}x{Height}x24", "-nolisten", "tcp"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        m_server = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start.");
        Name = ":" + m_server.StandardOutput.ReadLine();
        m_display = XOpenDisplay(Name);
        if (m_display == 0)
            throw new InvalidOperationException($"Cannot reach the X server {Name}.");
    }

    /// <summary>The display's name, for DISPLAY.</summary>
    public string Name { get; }

    /// <summary>The screen's picture on a coarse grid, one 0xRRGGBB value a point.</summary>
    public int[] Sample()
    {
        var image = XGetImage(m_display, XDefaultRootWindow(m_display), 0, 0, Width, Height, AllPlanes, ZPixmap);
        if (image == 0)
            return [];
        try
        {
            var data = *(byte**)(image + DataOffset);
            int stride = *(int*)(image + BytesPerLineOffset);
            var points = new int[(Width / SamplePitch) * (Height / SamplePitch)];
            for (int y = 0, i = 0; y < Height / SamplePitch; y++)
            {
                var row = (int*)(data + (y * SamplePitch * stride));
                for (int x = 0; x < Width / SamplePitch; x++)
                    points[i++] = row[x * SamplePitch] & 0xFFFFFF;
            }

            return points;
        }
        finally
        {
            ((delegate* unmanaged<nint, int>)*(nint*)(image + DestroyOffset))(image);
        }
    }

    /// <summary>The share of points of two pictures that differ by more than a glance would miss.</summary>
    public static double Difference(int[] one, int[] other)
    {
        const int Noticeable = 24;
        if (one.Length != other.Length)
            return 1;
        int differ = 0;
        for (int i = 0; i < one.Length; i++)
        {
            int a = one[i], b = other[i];
            if (Math.Abs((a >> 16) - (b >> 16)) > Noticeable || Math.Abs(((a >> 8) & 0xFF) - ((b >> 8) & 0xFF)) > Noticeable
                || Math.Abs((a & 0xFF) - (b & 0xFF)) > Noticeable)
                differ++;
        }

        return (double)differ / one.Length;
    }

    /// <summary>Puts a plain window over the whole screen, as another program would.</summary>
    public void Cover() => m_cover = new CoveringWindow(Name);

    public void Uncover()
    {
        m_cover?.Dispose();
        m_cover = null;
    }

    public void Dispose()
    {
        Uncover();
        XCloseDisplay(m_display);
        m_server.Kill();
        m_server.WaitForExit();
        m_server.Dispose();
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial ulong XDefaultRootWindow(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial nint XGetImage(
        nint display, ulong drawable, int x, int y, uint width, uint height, ulong planes, int format);
}
