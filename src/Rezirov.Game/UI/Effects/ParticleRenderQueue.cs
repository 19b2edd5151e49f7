namespace Rezirov.Game.UI;

/// <summary>Draws the effect on its object, children included, at a chosen place in the order of its sorting layer.</summary>
public sealed class ParticleRenderQueue : Component
{
    private const int FramesBetweenUpdates = 6;

    public int renderQueue;
    public bool update;

    protected override void OnStart() => Apply();

    protected override void OnUpdate()
    {
        if (update && Clock.Frame % FramesBetweenUpdates == 0)
            Apply();
    }

    private void Apply()
    {
        var layer = Node.GetInParents<SortingCanvas>()?.SortingLayer ?? SortingLayer.Effects;
        var canvas = Node.GetOrAdd<SortingCanvas>();
        (canvas.SortingLayer, canvas.Order) = (layer, renderQueue);
    }
}
