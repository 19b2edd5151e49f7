using SkiaSharp;

namespace Rezirov.Engine.Canvas;

/// <summary>
/// Rays from the middle of the object's rectangle to the circle that fits in it, in its colour, fading towards their tips.
/// They are filled shapes, so a turning wheel costs the pixels of its rays alone, where a picture of it would be resampled
/// over all its square at every frame. They are not smoothed: in software that costs about three times as much, and the
/// rough edges of faint rays are hard to see, where smoothed bands showed faint seams across the rays.
/// </summary>
public sealed class RayWheel : Graphic
{
    private const float FullTurn = 360;

    private readonly SKPaint m_paint = new() { IsAntialias = false };
    private readonly List<SKPath> m_bands = [];
    private (SKRect Bounds, int Rays, float Width, float FadeFrom, int Steps) m_made;

    public RayWheel() => TakesInput = false;

    public int Rays
    {
        get;
        set => field = Changing(field, value);
    } = 12;

    /// <summary>How wide a ray is at its tip, as a share of the wheel's radius.</summary>
    public float RayWidth
    {
        get;
        set => field = Changing(field, value);
    } = 0.26f;

    /// <summary>How far out, as a share of the radius, the rays start to fade; they are clear at the circle.</summary>
    public float FadeFrom
    {
        get;
        set => field = Changing(field, value);
    } = 0.4f;

    /// <summary>
    /// The fade is laid down in bands of one colour each: in software a gradient costs several times as much a pixel. At
    /// this many, neighbouring bands differ by too little to be told apart.
    /// </summary>
    public int Steps
    {
        get;
        set => field = Changing(field, value);
    } = 16;

    protected internal override void Draw(DrawContext context)
    {
        if (m_made != (context.Bounds, Rays, RayWidth, FadeFrom, Steps))
            Make(context.Bounds);

        var colour = context.FillPaint(Color).Color;
        for (int band = 0; band < m_bands.Count; band++)
        {
            m_paint.Color = colour.WithAlpha((byte)Math.Round(colour.Alpha * Opacity(band)));
            context.Canvas.DrawPath(m_bands[band], m_paint);
        }
    }

    protected override void OnDestroy()
    {
        DisposeBands();
        m_paint.Dispose();
    }

    /// <summary>The first band is the unfaded middle; each of the others takes the fade at its own middle.</summary>
    private float Opacity(int band) => band == 0 ? 1 : 1 - ((band - 0.5f) / (m_bands.Count - 1));

    private void Make(SKRect bounds)
    {
        m_made = (bounds, Rays, RayWidth, FadeFrom, Steps);
        DisposeBands();
        float fadeFrom = Math.Clamp(FadeFrom, 0, 1);
        int steps = Math.Max(1, Steps);
        m_bands.Add(Band(bounds, 0, fadeFrom));
        for (int step = 0; step < steps; step++)
            m_bands.Add(
                Band(bounds, float.Lerp(fadeFrom, 1, (float)step / steps), float.Lerp(fadeFrom, 1, (float)(step + 1) / steps)));
    }

    /// <summary>
    /// The part of every ray between two distances from the middle, as shares of the radius; the first ray points up. All
    /// are wound alike, so that they join without seams.
    /// </summary>
    private SKPath Band(SKRect bounds, float from, float to)
    {
        float radius = Math.Min(bounds.Width, bounds.Height) / 2;
        float halfWidth = RayWidth * radius / 2;
        var (x, y) = (bounds.MidX, bounds.MidY);
        using var band = new SKPathBuilder();
        for (int ray = 0; ray < Rays; ray++)
        {
            var turn = SKMatrix.CreateRotationDegrees(ray * FullTurn / Rays, x, y);
            band.MoveTo(turn.MapPoint(x - (halfWidth * from), y - (radius * from)));
            band.LineTo(turn.MapPoint(x + (halfWidth * from), y - (radius * from)));
            band.LineTo(turn.MapPoint(x + (halfWidth * to), y - (radius * to)));
            band.LineTo(turn.MapPoint(x - (halfWidth * to), y - (radius * to)));
            band.Close();
        }

        return band.Detach();
    }

    private void DisposeBands()
    {
        m_bands.ForEach(band => band.Dispose());
        m_bands.Clear();
    }
}
