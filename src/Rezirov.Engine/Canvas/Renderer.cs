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
    private readonly List<DrawStep> m_steps = [];
    private readonly Stack<int> m_masks = [];
    private readonly ChangedRegion m_changes = new();
    private readonly PicturesToDecode m_toDecode = new();
    private readonly Backdrop m_backdrop = new();
    private (SKCanvas Canvas, Viewport Viewport)? m_kept;
    private Viewport m_viewport;
    private Rect m_picture;
    private bool m_hasNewcomers;
    private int m_maskDepth;

    // The last step that hides all before it, and the last curtain after it, if there is one.
    private int m_cover;
    private int m_curtain;

    internal Renderer(Stage stage)
    {
        m_stage = stage;
        Order = new DrawOrder(stage);
    }

    internal DrawOrder Order { get; }

    /// <summary>How many frames have been drawn, by which a window can tell that it has been seen.</summary>
    public int FramesDrawn { get; private set; }

    /// <summary>Draws the whole picture.</summary>
    public void Draw(SKCanvas canvas, Viewport viewport)
    {
        Prepare(viewport);
        Paint(canvas, region: null);
        FinishFrame();
    }

    /// <summary>
    /// Draws onto a canvas that keeps its pixels from frame to frame, such as a surface's: the whole picture the first time
    /// and after a resize, and then only what changed since this call last drew on it; nothing when nothing did.
    /// </summary>
    public void DrawChanges(SKCanvas canvas, Viewport viewport)
    {
        Prepare(viewport);
        bool isKept = m_kept is { } kept && kept.Canvas == canvas && kept.Viewport == viewport;
        var region = m_changes.Compare(m_steps, FirstCompared, Place.WholePixels(m_picture), isKept, m_stage);
        m_kept = (canvas, viewport);
        if (region is null || !region.IsEmpty)
            Paint(canvas, region);
        FinishFrame();
    }

    /// <summary>Has the next call to <see cref="DrawChanges"/> draw the whole picture.</summary>
    public void Forget()
    {
        m_kept = null;
        m_backdrop.Forget();
        m_changes.Forget();
    }

    public void Dispose()
    {
        m_context.Dispose();
        m_maskShape.Dispose();
        m_keepInside.Dispose();
        m_changes.Dispose();
        m_backdrop.Dispose();
    }

    /// <summary>The first step drawn as it is now; those behind a curtain show as they stood.</summary>
    private int FirstCompared => m_curtain >= 0 ? m_curtain : m_cover;

    /// <summary>Tells that an object has come into view, and may bring pictures that are still in their files.</summary>
    internal void NoteNewcomer() => m_hasNewcomers = true;

    /// <summary>
    /// Lists the frame's steps. When something has come into view, it first decodes side by side the pictures that the frame
    /// is about to draw for the first time, which the frame would otherwise decode one by one, and lists the steps again.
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

        m_toDecode.Decode();
        Gather(viewport);
    }

    private void FinishFrame()
    {
        m_stage.Assets.FinishDrawing();
        FramesDrawn++;
    }

    /// <summary>Lists the steps of drawing the frame, and with them where each can draw.</summary>
    private void Gather(Viewport viewport)
    {
        m_steps.Clear();
        (m_cover, m_curtain, m_maskDepth) = (0, -1, 0);
        m_viewport = viewport;
        m_picture = viewport.Picture;
        var worldToPixels = m_stage.Camera.WorldToScreenMatrix * viewport.ScreenToPixels;
        foreach (var tree in Order.Sort())
        {
            var toPixels = (tree.Top.Parent?.LocalToWorld ?? Matrix3x2.Identity) * worldToPixels;
            GatherTree(tree.Top, new Place(tree.Top.ParentRect, toPixels, tree.Inherited().Alpha, m_picture), isTop: true);
        }
    }

    private void GatherTree(Node node, in Place parent, bool isTop = false)
    {
        var look = new NodeLook(node);
        float alpha = parent.Alpha * Math.Clamp(look.Group?.Alpha ?? 1, 0, 1);
        if (!node.ActiveInHierarchy || alpha <= 0 || (look.Canvas is not null && !isTop))
            return;

        var place = new Place(node.RectIn(parent.Rect), node.MatrixIn(parent.Rect) * parent.ToPixels, alpha, parent.Clip);
        if (place.ToPixels.GetDeterminant() == 0)
            return;

        if (look.Mask is not { ShowsGraphic: false })
            GatherGraphics(node, place, DrawStepKind.Graphic);
        if (look.Mask is { } mask)
            GatherMasked(mask, place);
        else
            GatherChildren(node, place);
    }

    private void GatherChildren(Node node, in Place place)
    {
        foreach (var child in node.ChildList)
            GatherTree(child, place);
    }

    private void GatherGraphics(Node node, in Place place, DrawStepKind kind)
    {
        foreach (var component in node.ComponentList)
        {
            if (component is not Graphic { IsRunning: true, Alpha: > 0 } graphic || (graphic.StaysInRect && !place.IsInSight))
                continue;

            var bounds = BoundsOf(graphic, place);
            if (bounds.IsEmpty)
                continue;

            if (kind == DrawStepKind.Graphic && m_maskDepth == 0 && CoversPicture(place))
                NoteCover(graphic, place);
            m_steps.Add(new DrawStep(kind, graphic, place, bounds, graphic.Version, graphic.ChangesEveryFrame));
        }
    }

    /// <summary>Whether the object's rectangle lies upright over all the pixels that show.</summary>
    private bool CoversPicture(in Place place)
    {
        var pixels = place.PixelBounds;
        return place.ToPixels.M12 == 0 && place.ToPixels.M21 == 0 && pixels.Min.X <= m_picture.Min.X && pixels.Min.Y <= m_picture.Min.Y
            && pixels.Max.X >= m_picture.Max.X && pixels.Max.Y >= m_picture.Max.Y;
    }

    /// <summary>Notes a graphic about to be listed that lies over the whole picture: it may hide all before it, or hold it still.</summary>
    private void NoteCover(Graphic graphic, in Place place)
    {
        try
        {
            if (place.Alpha >= 1 && graphic.IsOpaque)
                (m_cover, m_curtain) = (m_steps.Count, -1);
            else if (graphic.Curtain)
                m_curtain = m_steps.Count;
        }
        catch (Exception exception)
        {
            m_stage.Report(exception);
        }
    }

    /// <summary>The pixels that a graphic can touch, within those that can show.</summary>
    private SKRectI BoundsOf(Graphic graphic, in Place place)
    {
        try
        {
            return place.PixelsOf(graphic.DrawnArea(place.Rect));
        }
        catch (Exception exception)
        {
            m_stage.Report(exception);
            return place.PixelsOf(null);
        }
    }

    private void GatherMasked(Mask mask, in Place place)
    {
        if (!place.IsInSight)
            return;

        var inside = place.Clip.Intersect(place.PixelBounds);
        int start = m_steps.Count;
        m_maskDepth++;
        m_steps.Add(new DrawStep(DrawStepKind.MaskStart, mask, place, Place.WholePixels(inside), 0, false));
        GatherChildren(mask.Node, place with { Clip = inside });

        long version = HashCode.Combine(mask.CornerRadius, mask.UsesGraphic);
        bool isMoving = false;
        if (mask.UsesGraphic)
        {
            m_steps.Add(new DrawStep(DrawStepKind.MaskCut, mask, place, default, 0, false));
            int cut = m_steps.Count;
            GatherGraphics(mask.Node, place with { Alpha = 1 }, DrawStepKind.CuttingGraphic);
            for (int i = cut; i < m_steps.Count; i++)
                (version, isMoving) = (HashCode.Combine(version, m_steps[i].Version, m_steps[i].Owner), isMoving || m_steps[i].Moving);
        }

        m_steps.Add(new DrawStep(DrawStepKind.MaskEnd, mask, place, default, 0, false));
        m_maskDepth--;
        m_steps[start] = m_steps[start] with { Version = version, Moving = isMoving, End = m_steps.Count - 1 };
    }

    /// <summary>
    /// Draws the listed steps that show, all of them or those that reach into the region, within it. Behind a curtain it shows
    /// the backdrop instead, but for pictures to decode, which are gathered from all.
    /// </summary>
    private void Paint(SKCanvas canvas, SKRegion? region)
    {
        if (m_curtain < 0)
            m_backdrop.Forget();
        var backdrop = m_curtain >= 0 && !m_context.IsGathering
            ? m_backdrop.For((Graphic)m_steps[m_curtain].Owner, canvas, m_viewport, DrawBackdrop)
            : null;

        int saved = canvas.Save();
        if (region is not null)
            canvas.ClipRegion(region);
        if (backdrop is null)
        {
            canvas.Clear(SKColors.Black);
        }
        else
        {
            canvas.ResetMatrix();
            canvas.DrawImage(backdrop, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest));
        }

        PaintSteps(canvas, region, m_context.IsGathering ? m_cover : FirstCompared, m_steps.Count);
        canvas.RestoreToCount(saved);
    }

    private void DrawBackdrop(SKCanvas canvas)
    {
        canvas.Clear(SKColors.Black);
        PaintSteps(canvas, region: null, m_cover, m_curtain);
    }

    private void PaintSteps(SKCanvas canvas, SKRegion? region, int first, int end)
    {
        int saved = canvas.Save();
        canvas.ClipRect(new SKRect(m_picture.Min.X, m_picture.Min.Y, m_picture.Max.X, m_picture.Max.Y));
        m_context.Canvas = canvas;
        m_context.Sight = Place.WholePixels(m_picture);
        m_masks.Clear();

        for (int i = first; i < end; i++)
        {
            var step = m_steps[i];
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
