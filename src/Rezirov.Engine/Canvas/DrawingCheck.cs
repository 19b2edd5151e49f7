using System.Runtime.InteropServices;
using SkiaSharp;

namespace Rezirov.Engine.Canvas;

/// <summary>
/// Proves drawing only what changed: at each check the stage draws its changes onto a surface that it keeps, and its whole
/// picture onto another, and the two must match pixel for pixel, but for the faint differences of antialiasing.
/// </summary>
/// <param name="slowEvery">
/// Slow changes may wait but for every this many frames, as they do in a window; a frame that left them for later is not
/// compared, and the next drawn one must have caught up.
/// </param>
public sealed class DrawingCheck(string folder, int width = 1280, int height = 720, int slowEvery = 1) : IDisposable
{
    /// <summary>A channel may differ this much where an edge is smoothed a little otherwise.</summary>
    private const int ChannelTolerance = 24;

    /// <summary>So many pixels may differ by more, as an antialiased edge can where a clip crosses it.</summary>
    private const int PixelTolerance = 16;

    private readonly Viewport m_viewport = new(width, height);
    private readonly SKSurface m_kept =
        SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
    private readonly SKSurface m_whole =
        SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
    private int m_checks;

    /// <summary>The frames checked so far.</summary>
    public int Checks => m_checks;

    /// <summary>The frames that left slow changes for later, and so were not compared.</summary>
    public int Waited { get; private set; }

    /// <summary>Draws the frame both ways, and throws with both pictures saved if they differ.</summary>
    public void Check(Stage stage, string name)
    {
        stage.MakeCurrent();
        stage.Renderer.DrawChanges(m_kept.Canvas, m_viewport, slowMayWait: m_checks % slowEvery != 0);
        m_checks++;
        if (stage.Renderer.IsBehind)
        {
            Waited++;
            return;
        }

        stage.Renderer.Draw(m_whole.Canvas, m_viewport);
        int differing = CountDiffering();
        if (differing <= PixelTolerance)
            return;

        string stem = Path.Join(Directory.CreateDirectory(folder).FullName, $"{name}-frame{m_checks}");
        Save(m_kept, $"{stem}-changes.png");
        Save(m_whole, $"{stem}-whole.png");
        stage.Renderer.Forget();
        throw new DrawingMismatchException(
            $"Drawing only the changes of frame {m_checks} of {name} left {differing} pixels unlike the whole frame: "
            + $"see {stem}-changes.png and {stem}-whole.png.");
    }

    public void Dispose()
    {
        m_kept.Dispose();
        m_whole.Dispose();
    }

    private static void Save(SKSurface surface, string path)
    {
        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, png.AsSpan());
    }

    private int CountDiffering()
    {
        using var kept = m_kept.PeekPixels();
        using var whole = m_whole.PeekPixels();
        var a = kept.GetPixelSpan();
        var b = whole.GetPixelSpan();
        if (a.SequenceEqual(b))
            return 0;

        var left = MemoryMarshal.Cast<byte, uint>(a);
        var right = MemoryMarshal.Cast<byte, uint>(b);
        int differing = 0;
        for (int i = 0; i < left.Length; i++)
        {
            if (left[i] != right[i] && !IsNear(left[i], right[i]))
                differing++;
        }

        return differing;
    }

    private static bool IsNear(uint a, uint b)
    {
        for (int shift = 0; shift < 32; shift += 8)
        {
            if (Math.Abs((int)((a >> shift) & 0xFF) - (int)((b >> shift) & 0xFF)) > ChannelTolerance)
                return false;
        }

        return true;
    }
}

/// <summary>Drawing only the changes left a picture unlike the whole one.</summary>
public sealed class DrawingMismatchException(string message) : Exception(message);
