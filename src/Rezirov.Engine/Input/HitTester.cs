/*
 * Walks the sorted trees and each node's children from last to first, testing children before
 * their parent, so that hits come out front to back. Topmost and All both go through Collect,
 * which refills one shared list and stops at the wanted count. Search carries the point down by
 * inverting each node's matrix.
 */
namespace Rezirov.Engine.Input;

/// <summary>Finds the objects whose graphics lie under a screen point, front to back.</summary>
internal sealed class HitTester(Stage stage)
{
    private readonly List<Node> m_hits = [];
    private int m_wanted;

    public Node? Topmost(Vector2 screenPoint) => Collect(screenPoint, 1) is [var first, ..] ? first : null;

    /// <summary>
    /// Copied, because the next Collect clears the shared list.
    /// </summary>
    public List<Node> All(Vector2 screenPoint) => [.. Collect(screenPoint, int.MaxValue)];

    private static bool IsHit(Node node, Vector2 point, in Rect rect)
    {
        foreach (var component in node.ComponentList)
        {
            if (component is Graphic { IsRunning: true, TakesInput: true } graphic && graphic.Contains(point, rect))
                return true;
        }

        return false;
    }

    private List<Node> Collect(Vector2 screenPoint, int wanted)
    {
        m_hits.Clear();
        m_wanted = wanted;
        var world = stage.Camera.ScreenToWorld(screenPoint);
        var trees = stage.Renderer.Order.Sort();
        for (int i = trees.Count - 1; i >= 0; i--)
        {
            var top = trees[i].Top;
            if (trees[i].Inherited().TakesInput
                && Matrix3x2.Invert(top.Parent?.LocalToWorld ?? Matrix3x2.Identity, out var toParent))
                Search(top, Vector2.Transform(world, toParent), top.ParentRect, isTop: true);
        }

        return m_hits;
    }

    private void Search(Node node, Vector2 pointInParent, in Rect parentRect, bool isTop = false)
    {
        if (!node.ActiveInHierarchy || m_hits.Count >= m_wanted)
            return;

        var look = new NodeLook(node);
        // A canvas below the top is skipped with its whole subtree, as is a group that takes no
        // input or a matrix without an inverse.
        if ((look.Canvas is not null && !isTop) || look.Group is { TakesInput: false }
            || !Matrix3x2.Invert(node.MatrixIn(parentRect), out var toLocal))
        {
            return;
        }

        var point = Vector2.Transform(pointInParent, toLocal);
        var rect = node.RectIn(parentRect);
        // Only a mask cuts off children here; otherwise they are searched even where they stick
        // out of their parent.
        if (look.Mask is not null && !rect.Contains(point))
            return;

        for (int i = node.ChildCount - 1; i >= 0; i--)
            Search(node.ChildList[i], point, rect);
        if (m_hits.Count < m_wanted && IsHit(node, point, rect))
            m_hits.Add(node);
    }
}
