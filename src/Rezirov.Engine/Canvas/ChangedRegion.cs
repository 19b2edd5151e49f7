using SkiaSharp;

namespace Rezirov.Engine.Canvas;

/// <summary>
/// Remembers what each step of the last frame drew, and gathers the pixels where this frame differs: the old and the new
/// bounds of each graphic that moved, changed, came, went or changed places in the order.
/// </summary>
internal sealed class ChangedRegion : IDisposable
{
    /// <summary>Past this share of the picture, drawing it all costs less than clipping to the parts.</summary>
    private const double MostOfThePicture = 0.6;

    /// <summary>Rectangles are widened to a grid of this many pixels, which keeps the region to a few simple bands.</summary>
    private const int Grid = 8;

    /// <summary>A graphic that moved by fewer pixels than this since the frame was last drawn is moving slowly.</summary>
    private const int SlowMove = 2;

    private readonly SKRegion m_region = new();
    private readonly List<Rect> m_parts = [];
    private Dictionary<Component, Drawn> m_last = [];
    private Dictionary<Component, Drawn> m_now = [];
    private long m_addedArea;
    private long m_pictureArea;

    /// <summary>
    /// Whether all that the last comparison found is slow: graphics that crept by a pixel or so, changed their look or the
    /// parts that they tell of, such as a swaying figure or a pulsing glow, and nothing that came, went, moved on or changes
    /// in every frame.
    /// </summary>
    public bool IsSlow { get; private set; }

    /// <summary>
    /// Compares this frame's steps from <paramref name="first"/> on with those remembered. The region to draw again, or null
    /// when the whole picture should be drawn: when the last frame is not there to build on, or when most of it changed.
    /// <see cref="Keep"/> then remembers these steps, once the frame is drawn.
    /// </summary>
    public SKRegion? Compare(List<DrawStep> steps, int first, SKRectI picture, bool lastFrameIsKept, Stage stage)
    {
        IsSlow = lastFrameIsKept;
        m_region.SetEmpty();
        (m_addedArea, m_pictureArea) = (0, (long)picture.Width * picture.Height);
        m_now.Clear();
        int latestSlot = -1;
        for (int slot = first; slot < steps.Count; slot++)
        {
            var step = steps[slot];
            if (!step.IsCompared)
                continue;

            var drawn = new Drawn(step.Place, step.Bounds, step.Version, slot);
            if (!m_now.TryAdd(step.Owner, drawn))
            {
                Add(step.Bounds);
                IsSlow = false;
            }
            else if (m_last.TryGetValue(step.Owner, out var old))
            {
                // Those whose old places do not rise in this order have moved in front of others or behind them.
                bool isInOrder = old.Slot > latestSlot;
                latestSlot = Math.Max(latestSlot, old.Slot);
                bool isInParts = NoteChangedParts(step, stage) && isInOrder && old.Place == drawn.Place;
                if (isInParts)
                {
                    foreach (var part in m_parts)
                        Add(step.Place.PixelsOf(part));
                }
                else if (step.Moving || !isInOrder || old with { Slot = slot } != drawn)
                {
                    Add(old.Bounds);
                    Add(drawn.Bounds);
                    IsSlow &= !step.Moving && isInOrder && IsNear(old.Bounds, drawn.Bounds);
                }
            }
            else
            {
                NoteChangedParts(step, stage);
                Add(drawn.Bounds);
                IsSlow = false;
            }
        }

        foreach (var (owner, old) in m_last)
        {
            if (!m_now.ContainsKey(owner))
            {
                Add(old.Bounds);
                IsSlow = false;
            }
        }

        return lastFrameIsKept && !IsMostOfThePicture() ? m_region : null;
    }

    /// <summary>Remembers the steps of the last comparison as those drawn, to compare the next frame with.</summary>
    public void Keep() => (m_last, m_now) = (m_now, m_last);

    /// <summary>Forgets the last frame, so that the next is drawn whole.</summary>
    public void Forget() => m_last.Clear();

    public void Dispose() => m_region.Dispose();

    /// <summary>
    /// Asks a graphic that can tell, every frame so that it compares with the frame before, which parts changed.
    /// </summary>
    private bool NoteChangedParts(in DrawStep step, Stage stage)
    {
        m_parts.Clear();
        if (step.Owner is not Graphic graphic || step.Kind != DrawStepKind.Graphic)
            return false;

        try
        {
            return graphic.NoteChangedParts(m_parts);
        }
        catch (Exception exception)
        {
            stage.Report(exception);
            return false;
        }
    }

    private void Add(SKRectI bounds)
    {
        if (bounds.IsEmpty || m_addedArea > m_pictureArea * 2)
            return;

        var widened = new SKRectI(
            bounds.Left / Grid * Grid, bounds.Top / Grid * Grid,
            (bounds.Right + Grid - 1) / Grid * Grid, (bounds.Bottom + Grid - 1) / Grid * Grid);
        m_addedArea += (long)widened.Width * widened.Height;
        m_region.Op(widened, SKRegionOperation.Union);
    }

    private static bool IsNear(SKRectI one, SKRectI other) =>
        Math.Abs(one.Left - other.Left) < SlowMove && Math.Abs(one.Top - other.Top) < SlowMove
        && Math.Abs(one.Right - other.Right) < SlowMove && Math.Abs(one.Bottom - other.Bottom) < SlowMove;

    private bool IsMostOfThePicture()
    {
        if (m_addedArea > m_pictureArea * 2)
            return true;
        if (m_addedArea < m_pictureArea * MostOfThePicture)
            return false;

        long area = 0;
        using var rectangles = m_region.CreateRectIterator();
        while (rectangles.Next(out var rectangle))
            area += (long)rectangle.Width * rectangle.Height;
        return area > m_pictureArea * MostOfThePicture;
    }

    /// <summary>What a step drew, and where it stood in the order.</summary>
    private readonly record struct Drawn(Place Place, SKRectI Bounds, long Version, int Slot);
}
