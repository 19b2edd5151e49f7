using SkiaSharp;

namespace Rezirov.Engine.Canvas;

/// <summary>
/// What lies behind a curtain, drawn once into a picture of its own and then shown as it stood, for as long as the same
/// curtain is up over a picture of the same size.
/// </summary>
internal sealed class Backdrop : IDisposable
{
    private SKSurface? m_surface;
    private SKImage? m_picture;
    private Graphic? m_curtain;
    private GRRecordingContext? m_context;

    /// <summary>
    /// The picture behind <paramref name="curtain"/>, drawn by <paramref name="draw"/> the first time, on a surface of the same
    /// kind as <paramref name="target"/>'s so that showing it is a copy.
    /// </summary>
    public SKImage For(Graphic curtain, SKCanvas target, Viewport viewport, Action<SKCanvas> draw)
    {
        if (m_picture is { } kept && m_curtain == curtain && m_context == target.Context
            && kept.Width == viewport.Width && kept.Height == viewport.Height)
            return kept;

        Forget();
        var info = new SKImageInfo(viewport.Width, viewport.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        m_surface = target.Context is { } context ? SKSurface.Create(context, false, info) : SKSurface.Create(info);
        (m_curtain, m_context) = (curtain, target.Context);
        draw(m_surface.Canvas);
        return m_picture = m_surface.Snapshot();
    }

    /// <summary>Lets the picture go, so that it is drawn anew when it is wanted again.</summary>
    public void Forget()
    {
        m_picture?.Dispose();
        m_surface?.Dispose();
        (m_picture, m_surface, m_curtain, m_context) = (null, null, null, null);
    }

    public void Dispose() => Forget();
}
