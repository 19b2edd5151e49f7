namespace Rezirov.Engine.Canvas;

/// <summary>Which trees lie in front of which. Drawing walks this order forwards and hit testing backwards.</summary>
internal sealed class DrawOrder(Stage stage)
{
    private readonly List<SortingCanvas> m_canvases = [];
    private readonly List<Tree> m_trees = [];

    public void Add(SortingCanvas canvas) => m_canvases.Add(canvas);

    public void Remove(SortingCanvas canvas) => m_canvases.Remove(canvas);

    /// <summary>The tops of all trees, back to front. The list is reused by the next call.</summary>
    public List<Tree> Sort()
    {
        m_trees.Clear();
        foreach (var canvas in m_canvases)
        {
            if (new NodeLook(canvas.Node).Canvas == canvas)
                m_trees.Add(new Tree(canvas.Node, canvas.SortingLayer, canvas.Order));
        }

        foreach (var root in stage.RootList)
        {
            if (root.ActiveInHierarchy && new NodeLook(root).Canvas is null)
                m_trees.Add(new Tree(root, SortingLayer.Effects, 0));
        }

        m_trees.Sort(static (a, b) =>
            a.Layer != b.Layer ? a.Layer - b.Layer : a.Order != b.Order ? a.Order.CompareTo(b.Order) : InHierarchy(a.Top, b.Top));
        return m_trees;
    }

    public static int InHierarchy(Node a, Node b)
    {
        if (b.IsInside(a))
            return a == b ? 0 : -1;
        if (a.IsInside(b))
            return 1;

        while (a.Parent is { } parent && !b.IsInside(parent))
            a = parent;
        while (b.Parent != a.Parent && b.Parent is { } parent)
            b = parent;
        return a.SiblingIndex - b.SiblingIndex;
    }

    public readonly record struct Tree(Node Top, SortingLayer Layer, int Order)
    {
        /// <summary>What the groups above the top do to it: a canvas escapes masks, but not groups.</summary>
        public (float Alpha, bool TakesInput) Inherited()
        {
            (float alpha, bool takesInput) = (1, true);
            for (var node = Top.Parent; node is not null; node = node.Parent)
            {
                if (new NodeLook(node).Group is { } group)
                    (alpha, takesInput) = (alpha * group.Alpha, takesInput && group.TakesInput);
            }

            return (alpha, takesInput);
        }
    }
}
