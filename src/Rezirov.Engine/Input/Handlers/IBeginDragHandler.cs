namespace Rezirov.Engine.Input;

public interface IBeginDragHandler
{
    /// <summary>The finger has moved far enough to count as a drag.</summary>
    void OnBeginDrag(PointerEvent pointer);
}
