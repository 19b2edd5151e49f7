namespace Rezirov.Engine.Canvas;

/// <summary>
/// Lifts its tree out of the order of the hierarchy: it is drawn and touched by layer, then order, and escapes its
/// ancestors' masks. It can be added and destroyed at any time.
/// </summary>
public class SortingCanvas : Component
{
    public SortingLayer SortingLayer { get; set; }

    public int Order { get; set; }

    protected override void OnEnable() => Stage.Renderer.Order.Add(this);

    protected override void OnDisable() => Stage.Renderer.Order.Remove(this);
}
