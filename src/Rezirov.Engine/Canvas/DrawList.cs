using SkiaSharp;

namespace Rezirov.Engine.Canvas;

/// <summary>
/// The steps of drawing a frame, in their order, with where each can draw; and of them, the last that hides all before it
/// and the last curtain after that.
/// </summary>
internal sealed class DrawList(Stage stage, DrawOrder order)
{
    private int m_maskDepth;

    public List<DrawStep> Steps { get; } = [];

    /// <summary>The pixels of the viewport that show the stage.</summary>
    public Rect Picture { get; private set; }

    /// <summary>The last step that lies opaque over the whole picture, or 0: those before it do not show.</summary>
    public int Cover { get; private set; }

    /// <summary>Whether the cover is opaque, so that nothing behind it shows, not even the canvas.</summary>
    public bool IsCoverOpaque { get; private set; }

    /// <summary>The last curtain over the whole picture after the cover, or -1 if there is none.</summary>
    public int Curtain { get; private set; } = -1;

    /// <summary>The first step drawn as it is now; those behind a curtain show as they stood.</summary>
    public int FirstShown => Curtain >= 0 ? Curtain : Cover;

    /// <summary>Lists the steps of drawing the frame, and with them where each can draw.</summary>
    public void Gather(Viewport viewport)
    {
        Steps.Clear();
        (Cover, Curtain, m_maskDepth, IsCoverOpaque) = (0, -1, 0, false);
        Picture = viewport.Picture;
        var worldToPixels = stage.Camera.WorldToScreenMatrix * viewport.ScreenToPixels;
        foreach (var tree in order.Sort())
        {
            var toPixels = (tree.Top.Parent?.LocalToWorld ?? Matrix3x2.Identity) * worldToPixels;
            GatherTree(tree.Top, new Place(tree.Top.ParentRect, toPixels, tree.Inherited().Alpha, Picture), isTop: true);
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
            Steps.Add(new DrawStep(kind, graphic, place, bounds, graphic.Version, graphic.ChangesEveryFrame));
        }
    }

    /// <summary>Whether the object's rectangle lies upright over all the pixels that show.</summary>
    private bool CoversPicture(in Place place)
    {
        var pixels = place.PixelBounds;
        return place.ToPixels.M12 == 0
            && place.ToPixels.M21 == 0
            && pixels.Min.X <= Picture.Min.X
            && pixels.Min.Y <= Picture.Min.Y
            && pixels.Max.X >= Picture.Max.X && pixels.Max.Y >= Picture.Max.Y;
    }

    /// <summary>
    /// Notes a graphic about to be listed that lies over the whole picture: it may hide all before it, or hold it still.
    /// </summary>
    private void NoteCover(Graphic graphic, in Place place)
    {
        try
        {
            if (place.Alpha >= 1 && graphic.IsOpaque)
                (Cover, Curtain, IsCoverOpaque) = (Steps.Count, -1, true);
            else if (graphic.Curtain)
                Curtain = Steps.Count;
        }
        catch (Exception exception)
        {
            stage.Report(exception);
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
            stage.Report(exception);
            return place.PixelsOf(null);
        }
    }

    private void GatherMasked(Mask mask, in Place place)
    {
        if (!place.IsInSight)
            return;

        var inside = place.Clip.Intersect(place.PixelBounds);
        int start = Steps.Count;
        m_maskDepth++;
        Steps.Add(new DrawStep(DrawStepKind.MaskStart, mask, place, Place.WholePixels(inside), 0, false));
        GatherChildren(mask.Node, place with { Clip = inside });

        long version = HashCode.Combine(mask.CornerRadius, mask.UsesGraphic);
        bool isMoving = false;
        if (mask.UsesGraphic)
        {
            Steps.Add(new DrawStep(DrawStepKind.MaskCut, mask, place, default, 0, false));
            int cut = Steps.Count;
            GatherGraphics(mask.Node, place with { Alpha = 1 }, DrawStepKind.CuttingGraphic);
            for (int i = cut; i < Steps.Count; i++)
                (version, isMoving) = (HashCode.Combine(version, Steps[i].Version, Steps[i].Owner), isMoving || Steps[i].Moving);
        }

        Steps.Add(new DrawStep(DrawStepKind.MaskEnd, mask, place, default, 0, false));
        m_maskDepth--;
        Steps[start] = Steps[start] with { Version = version, Moving = isMoving, End = Steps.Count - 1 };
    }
}
