using SkiaSharp;

namespace Rezirov.Engine.Canvas;

/// <summary>
/// Draws a stage onto any Skia canvas: the whole picture, or, onto a canvas that still holds the last frame it drew, only
/// where that frame differs.
/// </summary>
public sealed class Renderer : IDisposable
{
    private readonly Stage m_stage;
    private readonly DrawContext m_context = new();
    private readonly SKRoundRect m_maskShape = new();
    private readonly SKPaint m_keepInside = new() { BlendMode = SKBlendMode.DstIn };
    private readonly Stack<int> m_masks = [];
    private readonly ChangedRegion m_changes = new();
    private readonly PicturesToDecode m_toDecode = new();
    private readonly Backdrop m_backdrop = new();
    private readonly List<SKRectI> m_drawnOn = [];
    private readonly SKRegion m_owed = new();
    private (SKCanvas Canvas, Viewport Viewport)? m_kept;
    private readonly DrawList m_list;
    private Viewport m_viewport;
    private bool m_hasNewcomers;

    internal Renderer(Stage stage)
    {
        m_stage = stage;
        Order = new DrawOrder(stage);
        m_list = new DrawList(stage, Order);
    }

    internal DrawOrder Order { get; }

    /// <summary>How many frames have been drawn, by which a window can tell that it has been seen.</summary>
    public int FramesDrawn { get; private set; }

    /// <summary>Whether slow changes were left for a later frame, so that the picture drawn lags a little behind.</summary>
    public bool IsBehind => !m_owed.IsEmpty;

    /// <summary>Whether all that the last call to <see cref="DrawChanges"/> found changed was slow, or nothing.</summary>
    public bool FoundOnlySlowChanges { get; private set; }

    /// <summary>Draws the whole picture.</summary>
    public void Draw(SKCanvas canvas, Viewport viewport)
    {
        NoteScale(canvas, viewport);
        Prepare(viewport);
        Paint(canvas, region: null);
        FinishFrame();
    }

    /// <summary>
    /// Draws onto a canvas that keeps its pixels from frame to frame, such as a surface's: the whole picture the first time
    /// and after a resize, and then only what changed since this call last drew on it; nothing when nothing did. Returns
    /// the rectangles of pixels drawn on, none when nothing changed, so that a window can pass on only those.
    /// </summary>
    /// <param name="slowMayWait">
    /// Draws nothing when all that changed is slow, such as a sway or a pulse, and leaves it to a later call: slow changes
    /// need fewer frames a second than quick ones. While such are owed it does not even look for changes, which costs a
    /// resting screen most of its frames' work: figures tell of what changed since they were last asked, and all else is
    /// compared with the frame last drawn.
    /// </param>
    public IReadOnlyList<SKRectI> DrawChanges(SKCanvas canvas, Viewport viewport, bool slowMayWait = false)
    {
        m_drawnOn.Clear();
        if (slowMayWait && IsBehind)
            return m_drawnOn;

        NoteScale(canvas, viewport);
        Prepare(viewport);
        bool isKept = m_kept is { } kept && kept.Canvas == canvas && kept.Viewport == viewport;
        var region = m_changes.Compare(m_list.Steps, m_list.FirstShown, Place.WholePixels(m_list.Picture), isKept, m_stage);
        FoundOnlySlowChanges = m_changes.IsSlow;
        if (slowMayWait && m_changes.IsSlow && region is not null && !region.IsEmpty)
        {
            // Figures tell of their parts' changes from one frame to the next, so those of this frame are owed to the next.
            m_owed.Op(region, SKRegionOperation.Union);
            return m_drawnOn;
        }

        region?.Op(m_owed, SKRegionOperation.Union);
        m_owed.SetEmpty();
        m_changes.Keep();
        m_kept = (canvas, viewport);
        if (region is null)
        {
            m_drawnOn.Add(new SKRectI(0, 0, viewport.Width, viewport.Height));
            Paint(canvas, region);
        }
        else if (!region.IsEmpty)
        {
            using var rectangles = region.CreateRectIterator();
            while (rectangles.Next(out var rectangle))
                m_drawnOn.Add(rectangle);
            Paint(canvas, region);
        }

        FinishFrame();
        return m_drawnOn;
    }

    /// <summary>Has the next call to <see cref="DrawChanges"/> draw the whole picture.</summary>
    public void Forget()
    {
        m_kept = null;
        m_owed.SetEmpty();
        m_backdrop.Forget();
        m_changes.Forget();
    }

    public void Dispose()
    {
        m_context.Dispose();
        m_maskShape.Dispose();
        m_keepInside.Dispose();
        m_changes.Dispose();
        m_owed.Dispose();
        m_backdrop.Dispose();
    }

    /// <summary>Pictures drawn in software are decoded at the window's scale, where it is smaller than the screen.</summary>
    private void NoteScale(SKCanvas canvas, Viewport viewport) =>
        m_stage.Assets.PictureScale = canvas.Context is null ? Math.Min(1, viewport.Scale) : 1;

    /// <summary>Tells that an object has come into view, and may bring pictures that are still in their files.</summary>
    internal void NoteNewcomer() => m_hasNewcomers = true;

    /// <summary>
    /// Lists the frame's steps. When something has come into view, it first decodes side by side the pictures that the frame
    /// is about to draw for the first time, which the frame would otherwise decode one by one, and lists the steps again.
    /// After a screen change, the old screen's pictures go before the new one's are decoded, rather than beside them.
    /// </summary>
    private void Prepare(Viewport viewport)
    {
        Gather(viewport);
        if (!m_hasNewcomers)
            return;

        m_hasNewcomers = false;
        using var nothing = new SKNoDrawCanvas(viewport.Width, viewport.Height);
        m_context.Gather(m_toDecode);
        try
        {
            Paint(nothing, region: null);
        }
        finally
        {
            m_context.Gather(null);
        }

        m_stage.Assets.LetGoUndrawn();
        m_toDecode.Decode();
        Gather(viewport);
    }

    private void Gather(Viewport viewport)
    {
        m_viewport = viewport;
        m_list.Gather(viewport);
    }

    private void FinishFrame()
    {
        m_stage.Assets.FinishDrawing();
        FramesDrawn++;
    }

    /// <summary>
    /// Draws the listed steps that show, all of them or those that reach into the region, within it. Behind a curtain it shows
    /// the backdrop instead, but for pictures to decode, which are gathered from all.
    /// </summary>
    private void Paint(SKCanvas canvas, SKRegion? region)
    {
        if (m_list.Curtain < 0)
            m_backdrop.Forget();
        var backdrop = m_list.Curtain >= 0 && !m_context.IsGathering
            ? m_backdrop.For((Graphic)m_list.Steps[m_list.Curtain].Owner, canvas, m_viewport, DrawBackdrop)
            : null;

        int saved = canvas.Save();
        if (region is not null)
            canvas.ClipRegion(region);
        if (backdrop is null)
        {
            // Changed parts under an opaque cover need no clearing: outside the picture nothing is drawn but the first time.
            if (region is null || !m_list.IsCoverOpaque)
                canvas.Clear(SKColors.Black);
        }
        else
        {
            canvas.ResetMatrix();
            canvas.DrawImage(backdrop, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest));
        }

        PaintSteps(canvas, region, m_context.IsGathering ? m_list.Cover : m_list.FirstShown, m_list.Steps.Count);
        canvas.RestoreToCount(saved);
    }

    private void DrawBackdrop(SKCanvas canvas)
    {
        canvas.Clear(SKColors.Black);
        PaintSteps(canvas, region: null, m_list.Cover, m_list.Curtain);
    }

    private void PaintSteps(SKCanvas canvas, SKRegion? region, int first, int end)
    {
        int saved = canvas.Save();
        canvas.ClipRect(new SKRect(m_list.Picture.Min.X, m_list.Picture.Min.Y, m_list.Picture.Max.X, m_list.Picture.Max.Y));
        m_context.Canvas = canvas;
        m_context.Sight = Place.WholePixels(m_list.Picture);
        m_masks.Clear();

        for (int i = first; i < end; i++)
        {
            var step = m_list.Steps[i];
            if (region is not null && step.Kind is DrawStepKind.Graphic or DrawStepKind.CuttingGraphic or DrawStepKind.MaskStart
                && !region.Intersects(step.Bounds))
            {
                if (step.Kind == DrawStepKind.MaskStart)
                    i = step.End;
                continue;
            }

            Paint(canvas, step);
        }

        canvas.RestoreToCount(saved);
    }

    private void Paint(SKCanvas canvas, in DrawStep step)
    {
        switch (step.Kind)
        {
            case DrawStepKind.Graphic or DrawStepKind.CuttingGraphic:
                m_context.Enter(step.Place.ToPixels, step.Place.Rect, step.Place.Alpha);
                try
                {
                    ((Graphic)step.Owner).Draw(m_context);
                }
                catch (Exception exception)
                {
                    // When pictures are only gathered, the drawing that follows reports it.
                    if (!m_context.IsGathering)
                        m_stage.Report(exception);
                }

                break;
            case DrawStepKind.MaskStart:
                var mask = (Mask)step.Owner;
                m_context.Enter(step.Place.ToPixels, step.Place.Rect, step.Place.Alpha);
                m_masks.Push(canvas.Save());
                m_maskShape.SetRect(m_context.Bounds, mask.CornerRadius, mask.CornerRadius);
                canvas.ClipRoundRect(m_maskShape, antialias: mask.CornerRadius > 0);
                if (mask.UsesGraphic)
                    canvas.SaveLayer();
                break;
            case DrawStepKind.MaskCut:
                canvas.SaveLayer(m_keepInside);
                break;
            case DrawStepKind.MaskEnd:
                canvas.RestoreToCount(m_masks.Pop());
                break;
        }
    }
}
