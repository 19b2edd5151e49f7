/*
 * Passes an end-drag event on its object to the callback, if set.
 */
namespace Rezirov.Game.UI;

public sealed class CanvasEventOnEndDrag : Component, IEndDragHandler
{
    public Action<PointerEvent>? onEndDrag;

    public void OnEndDrag(PointerEvent pointer) => onEndDrag?.Invoke(pointer);
}
