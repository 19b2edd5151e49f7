/*
 * Passes a drag event on its object to the callback, if set.
 */
namespace Rezirov.Game.UI;

public sealed class CanvasEventOnDrag : Component, IDragHandler
{
    public Action<PointerEvent>? onDrag;

    public void OnDrag(PointerEvent pointer) => onDrag?.Invoke(pointer);
}
