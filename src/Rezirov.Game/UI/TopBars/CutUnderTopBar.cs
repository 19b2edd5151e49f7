namespace Rezirov.Game.UI;

/// <summary>
/// Cuts an object that fills its parent at the lower edge of the top bar above what it holds, so that nothing of it shows
/// where a tap would reach the bar instead. Only its upper edge moves, so what hangs from the lower one stays in place. The
/// object needs a <see cref="Mask"/>.
/// </summary>
public sealed class CutUnderTopBar : Component
{
    protected override void OnLateUpdate()
    {
        if (Node.Parent is not { } parent || Sole<UITopBar>.Instance is not { } bar || HeldSpan() is not var (left, right))
            return;

        var room = parent.Rect;
        float foot = parent.ToLocal(new Vector2(parent.Position.X, bar.FootOver(left, right))).Y;
        float bottom = room.Min.Y + Node.OffsetMin.Y;
        Node.OffsetMax = Node.OffsetMax.WithY(Math.Max(foot, bottom) - room.Max.Y);
    }

    /// <summary>The span of x in the world that the object's children cover now.</summary>
    private (float Left, float Right)? HeldSpan()
    {
        (float left, float right) = (float.PositiveInfinity, float.NegativeInfinity);
        foreach (var child in Node.Children)
        {
            var bounds = child.WorldBounds;
            (left, right) = (Math.Min(left, bounds.Min.X), Math.Max(right, bounds.Max.X));
        }

        return left <= right ? (left, right) : null;
    }
}
