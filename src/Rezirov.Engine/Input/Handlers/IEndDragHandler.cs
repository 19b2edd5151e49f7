namespace Rezirov.Engine.Input;

public interface IEndDragHandler
{
    /// <summary>The dragging finger was lifted.</summary>
    void OnEndDrag(PointerEvent pointer);
}
