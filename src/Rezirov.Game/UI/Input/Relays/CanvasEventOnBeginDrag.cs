/*
 * Passes a begin-drag event on its object to the callback, if set.
 */
namespace Rezirov.Game.UI;

public sealed class CanvasEventOnBeginDrag : Component, IBeginDragHandler
{
    public Action<PointerEvent>? onBeginDrag;

    public void OnBeginDrag(PointerEvent pointer) => onBeginDrag?.Invoke(pointer);
}
