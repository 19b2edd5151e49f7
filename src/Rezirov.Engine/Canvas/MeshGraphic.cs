using SkiaSharp;

namespace Rezirov.Engine.Canvas;

/// <summary>A graphic that makes its own shape out of triangles, all in its colour.</summary>
public abstract class MeshGraphic : Graphic
{
    private readonly List<Vector2> m_vertices = [];
    private SKPath? m_shape;

    /// <summary>The mesh as it stands: three points of the object's own space to a triangle.</summary>
    public IReadOnlyList<Vector2> Vertices
    {
        get
        {
            m_vertices.Clear();
            BuildMesh(m_vertices);
            return m_vertices;
        }
    }

    protected internal sealed override bool StaysInRect => false;

    protected internal sealed override Rect? DrawnArea(in Rect rect)
    {
        var vertices = Vertices;
        if (vertices.Count == 0)
            return new Rect(rect.Min, Vector2.Zero);

        var (min, max) = (vertices[0], vertices[0]);
        foreach (var vertex in vertices)
            (min, max) = (Vector2.Min(min, vertex), Vector2.Max(max, vertex));
        return Rect.Between(min, max);
    }

    protected internal sealed override void Draw(DrawContext context) =>
        context.Canvas.DrawPath(m_shape ??= BuildShape(Vertices), context.FillPaint(Color));

    /// <summary>Adds three points for each triangle to an empty list.</summary>
    protected abstract void BuildMesh(List<Vector2> vertices);

    /// <summary>Has the mesh built again before it is next drawn.</summary>
    protected void MarkMeshDirty()
    {
        Changed();
        m_shape?.Dispose();
        m_shape = null;
    }

    /// <summary>One path with all triangles wound alike has smooth edges, and no seams inside.</summary>
    private static SKPath BuildShape(IReadOnlyList<Vector2> vertices)
    {
        using var shape = new SKPathBuilder();
        for (int i = 0; i + 2 < vertices.Count; i += 3)
        {
            var (a, b, c) = (vertices[i], vertices[i + 1], vertices[i + 2]);
            if (Vector2.Cross(b - a, c - a) < 0)
                (b, c) = (c, b);
            shape.MoveTo(a.X, -a.Y);
            shape.LineTo(b.X, -b.Y);
            shape.LineTo(c.X, -c.Y);
            shape.Close();
        }

        return shape.Detach();
    }
}
