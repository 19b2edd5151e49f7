namespace Rezirov.Engine.Widgets;

internal static class SizeFitting
{
    /// <summary>Sets an object's size on the chosen axes, and leaves the others exactly as they are.</summary>
    public static void FitSize(this Node node, Vector2 size, bool width, bool height)
    {
        var delta = size - (node.ParentRect.Size * (node.AnchorMax - node.AnchorMin));
        node.SizeDelta = new Vector2(width ? delta.X : node.SizeDelta.X, height ? delta.Y : node.SizeDelta.Y);
    }
}
