/*
 * Strokes a polyline through points that callers may edit in place, so changes are found by
 * comparison rather than by setters alone. NoteChanges and Draw both compare the points, converted
 * to local space, with the copy behind the cached path, and rebuild the path when they differ.
 * Width and colour are not part of the path; Draw sets them on the paint each time.
 */
using SkiaSharp;

namespace Rezirov.Engine.Canvas;

/// <summary>A stroke with round ends through a list of points.</summary>
public sealed class Line : Graphic
{
    private readonly SKPaint m_paint = new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>
    /// The local points that m_path was built from; RebuildPath must renew both together, or
    /// IsPathCurrent judges the wrong path.
    /// </summary>
    private readonly List<Vector2> m_drawnPoints = [];
    private SKPath? m_path;

    public Line() => TakesInput = false;

    /// <summary>In the object's own space, unless <see cref="InWorld"/>.</summary>
    public List<Vector2> Points { get; set; } = [];

    public bool InWorld
    {
        get;
        set => field = Changing(field, value);
    }

    /// <summary>In the object's own units.</summary>
    public float Width
    {
        get;
        set => field = Changing(field, value);
    } = 10;

    protected internal override bool StaysInRect => false;

    protected override void OnDestroy()
    {
        m_path?.Dispose();
        m_paint.Dispose();
    }

    protected internal override Rect? DrawnArea(in Rect rect)
    {
        if (Points.Count == 0)
            return new Rect(rect.Min, Vector2.Zero);

        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var point in Points)
            (min, max) = (Vector2.Min(min, ToLocal(point)), Vector2.Max(max, ToLocal(point)));
        // Half the width covers the round caps and joins: points (0, 0) and (100, 0) at width 10
        // give (-5, -5) to (105, 5).
        return Rect.Between(min - new Vector2(Width / 2), max + new Vector2(Width / 2));
    }

    /// <summary>The points are a list that may change in place.</summary>
    protected override void NoteChanges()
    {
        if (IsPathCurrent())
            return;

        RebuildPath();
        Changed();
    }

    protected internal override void Draw(DrawContext context)
    {
        if (!IsPathCurrent())
            RebuildPath();
        // Still null while no point has ever been given, since two empty lists count as current.
        if (m_path is null)
            return;

        m_paint.Color = context.FillPaint(Color).Color;
        m_paint.StrokeWidth = Width;
        context.Canvas.DrawPath(m_path, m_paint);
    }

    private Vector2 ToLocal(Vector2 point) => InWorld ? Node.ToLocal(point) : point;

    /// <summary>
    /// Compares in local space, so with InWorld a moved node also makes the path stale.
    /// </summary>
    private bool IsPathCurrent()
    {
        bool isSame = Points.Count == m_drawnPoints.Count;
        for (int i = 0; isSame && i < Points.Count; i++)
            isSame = ToLocal(Points[i]) == m_drawnPoints[i];
        return isSame;
    }

    private void RebuildPath()
    {
        m_drawnPoints.Clear();
        m_drawnPoints.AddRange(Points.Select(ToLocal));
        using var builder = new SKPathBuilder();
        // Y is negated because Skia's axis points down.
        builder.AddPoly([.. m_drawnPoints.Select(point => new SKPoint(point.X, -point.Y))], close: false);
        m_path?.Dispose();
        m_path = builder.Detach();
    }
}
