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
    private (SKCanvas Canvas, Viewport Viewport)? m_kept;
    private Rect m_picture;
    private bool m_hasNewcomers;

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
        var region = m_changes.Compare(m_steps, Place.WholePixels(m_picture), isKept, m_stage);
        m_kept = (canvas, viewport);
        if (region is null || !region.IsEmpty)
            Paint(canvas, region);
        FinishFrame();
    }

    /// <summary>Has the next call to <see cref="DrawChanges"/> draw the whole picture.</summary>
    public void Forget()
    {
        m_kept = null;
        m_changes.Forget();
    }

    public void Dispose()
    {
        m_context.Dispose();
        m_maskShape.Dispose();
        m_keepInside.Dispose();
        m_changes.Dispose();
    }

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
            if (!bounds.IsEmpty)
                m_steps.Add(new DrawStep(kind, graphic, place, bounds, graphic.Version, graphic.ChangesEveryFrame));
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
        m_steps[start] = m_steps[start] with { Version = version, Moving = isMoving, End = m_steps.Count - 1 };
    }

    /// <summary>Draws the listed steps, all of them or those that reach into the region, within it.</summary>
    private void Paint(SKCanvas canvas, SKRegion? region)
    {
        int saved = canvas.Save();
        if (region is not null)
            canvas.ClipRegion(region);
        canvas.Clear(SKColors.Black);
        canvas.ClipRect(new SKRect(m_picture.Min.X, m_picture.Min.Y, m_picture.Max.X, m_picture.Max.Y));
        m_context.Canvas = canvas;
        m_masks.Clear();

        for (int i = 0; i < m_steps.Count; i++)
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
