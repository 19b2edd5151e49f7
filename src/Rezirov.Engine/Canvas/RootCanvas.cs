namespace Rezirov.Engine.Canvas;

/// <summary>
/// The top of a user interface: a canvas of 1920 × 1080 units that fills the camera's first view. It lives in the world,
/// so scaling its parent or moving the camera zooms and pans it. Under another root canvas it keeps that one's scale.
/// </summary>
public sealed class RootCanvas : SortingCanvas
{
    protected override void OnEnable()
    {
        base.OnEnable();
        bool isNested = Node.Parent?.GetInParents<RootCanvas>() is not null;
        Node.Size = Screen.Size;
        Node.LocalScale = new Vector2(isNested ? 1 : 1 / Camera.PointsPerUnit);
    }
}
