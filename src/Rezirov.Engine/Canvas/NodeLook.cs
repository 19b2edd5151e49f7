namespace Rezirov.Engine.Canvas;

/// <summary>The running components of one object that shape how its tree is drawn and touched.</summary>
internal readonly struct NodeLook
{
    public NodeLook(Node node)
    {
        foreach (var component in node.ComponentList)
        {
            if (!component.IsRunning)
                continue;

            Canvas ??= component as SortingCanvas;
            Group ??= component as Group;
            Mask ??= component as Mask;
        }
    }

    public SortingCanvas? Canvas { get; }
    public Group? Group { get; }
    public Mask? Mask { get; }
}
