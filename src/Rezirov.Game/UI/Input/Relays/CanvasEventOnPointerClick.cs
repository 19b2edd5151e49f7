/*
 * Passes a pointer click on its object to the callback, if set.
 */
namespace Rezirov.Game.UI;

public sealed class CanvasEventOnPointerClick : Component, IPointerClickHandler
{
    public Action<PointerEvent>? onPointerClick;

    public void OnPointerClick(PointerEvent pointer) => onPointerClick?.Invoke(pointer);
}
