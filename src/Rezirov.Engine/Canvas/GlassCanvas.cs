namespace Rezirov.Engine.Canvas;

/// <summary>A parentless canvas that covers the screen wherever the camera goes.</summary>
internal sealed class GlassCanvas : SortingCanvas
{
    public static Node Create(string name, SortingLayer layer)
    {
        var node = new Node(name) { SizeDelta = Screen.Size, LocalScale = new Vector2(1 / Camera.PointsPerUnit) };
        node.Add<GlassCanvas>().SortingLayer = layer;
        return node;
    }

    protected override void OnLateUpdate() => Node.Position = Stage.Camera.Position;
}
