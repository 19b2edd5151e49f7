using SkiaSharp;

namespace Rezirov.Engine.Canvas;

/// <summary>Draws a stage onto any Skia canvas.</summary>
public sealed class Renderer : IDisposable
{
    private readonly Stage m_stage;
    private readonly DrawContext m_context = new();
    private readonly SKRoundRect m_maskShape = new();
    private readonly SKPaint m_keepInside = new() { BlendMode = SKBlendMode.DstIn };
    private readonly PicturesToDecode m_toDecode = new();
    private bool m_hasNewcomers;

    internal Renderer(Stage stage)
    {
        m_stage = stage;
        Order = new DrawOrder(stage);
    }

    internal DrawOrder Order { get; }

    /// <summary>How many frames have been drawn, by which a window can tell that it has been seen.</summary>
    public int FramesDrawn { get; private set; }

    /// <summary>Tells that an object has come into view, and may bring pictures that are still in their files.</summary>
    internal void NoteNewcomer() => m_hasNewcomers = true;

    public void Draw(SKCanvas canvas, Viewport viewport)
    {
        if (m_hasNewcomers)
            DecodeAhead(viewport);
        DrawFrame(canvas, viewport);
        m_stage.Assets.FinishDrawing();
        FramesDrawn++;
    }

    public void Dispose()
    {
        m_context.Dispose();
        m_maskShape.Dispose();
        m_keepInside.Dispose();
    }

    private void DrawFrame(SKCanvas canvas, Viewport viewport)
    {
        var picture = viewport.Picture;
        int saved = canvas.Save();
        canvas.Clear(SKColors.Black);
        canvas.ClipRect(new SKRect(picture.Min.X, picture.Min.Y, picture.Max.X, picture.Max.Y));
        m_context.Canvas = canvas;

        var worldToPixels = m_stage.Camera.WorldToScreenMatrix * viewport.ScreenToPixels;
        foreach (var tree in Order.Sort())
        {
            var toPixels = (tree.Top.Parent?.LocalToWorld ?? Matrix3x2.Identity) * worldToPixels;
            DrawTree(tree.Top, new Place(tree.Top.ParentRect, toPixels, tree.Inherited().Alpha, picture), isTop: true);
        }

        canvas.RestoreToCount(saved);
    }

    /// <summary>
    /// Goes over the frame without drawing, to decode side by side the pictures that it is about to draw for the first time.
    /// A window's first frame would otherwise decode them one by one.
    /// </summary>
    private void DecodeAhead(Viewport viewport)
    {
        m_hasNewcomers = false;
        using var nothing = new SKNoDrawCanvas(viewport.Width, viewport.Height);
        m_context.Gather(m_toDecode);
        try
        {
            DrawFrame(nothing, viewport);
        }
        finally
        {
            m_context.Gather(null);
        }

        m_toDecode.Decode(m_stage.Assets);
    }

    private void DrawTree(Node node, in Place parent, bool isTop = false)
    {
        var look = new NodeLook(node);
        float alpha = parent.Alpha * Math.Clamp(look.Group?.Alpha ?? 1, 0, 1);
        if (!node.ActiveInHierarchy || alpha <= 0 || (look.Canvas is not null && !isTop))
            return;

        var place = new Place(node.RectIn(parent.Rect), node.MatrixIn(parent.Rect) * parent.ToPixels, alpha, parent.Clip);
        if (place.ToPixels.GetDeterminant() == 0)
            return;

        if (look.Mask is not { ShowsGraphic: false })
            DrawGraphics(node, place);
        if (look.Mask is { } mask)
            DrawMasked(mask, place);
        else
            DrawChildren(node, place);
    }

    private void DrawChildren(Node node, in Place place)
    {
        foreach (var child in node.ChildList)
            DrawTree(child, place);
    }

    private void DrawGraphics(Node node, in Place place)
    {
        foreach (var component in node.ComponentList)
        {
            if (component is not Graphic { IsRunning: true, Alpha: > 0 } graphic || (graphic.StaysInRect && !place.IsInSight))
                continue;

            m_context.Enter(place.ToPixels, place.Rect, place.Alpha);
            try
            {
                graphic.Draw(m_context);
            }
            catch (Exception exception)
            {
                // When pictures are only gathered, the drawing that follows reports it.
                if (!m_context.IsGathering)
                    m_stage.Report(exception);
            }
        }
    }

    private void DrawMasked(Mask mask, in Place place)
    {
        if (!place.IsInSight)
            return;

        var canvas = m_context.Canvas;
        m_context.Enter(place.ToPixels, place.Rect, place.Alpha);
        int saved = canvas.Save();
        m_maskShape.SetRect(m_context.Bounds, mask.CornerRadius, mask.CornerRadius);
        canvas.ClipRoundRect(m_maskShape, antialias: mask.CornerRadius > 0);
        if (mask.UsesGraphic)
            canvas.SaveLayer();

        DrawChildren(mask.Node, place with { Clip = place.Clip.Intersect(place.PixelBounds) });
        if (mask.UsesGraphic)
        {
            canvas.SaveLayer(m_keepInside);
            DrawGraphics(mask.Node, place with { Alpha = 1 });
        }

        canvas.RestoreToCount(saved);
    }

    /// <summary>Where an object lands: its rectangle, the way from its space to pixels, and the pixels that can show.</summary>
    private readonly record struct Place(Rect Rect, Matrix3x2 ToPixels, float Alpha, Rect Clip)
    {
        public Rect PixelBounds => Rect.Transformed(ToPixels);

        public bool IsInSight => PixelBounds.Overlaps(Clip);
    }
}
