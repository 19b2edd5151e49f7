namespace Rezirov.Engine.Input;

public interface IDragHandler
{
    /// <summary>The dragging finger moved.</summary>
    void OnDrag(PointerEvent pointer);
}
