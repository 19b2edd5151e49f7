/*
 * Passes a pointer entering its object to the callback, if set.
 */
namespace Rezirov.Game.UI;

public sealed class CanvasEventOnPointerEnter : Component, IPointerEnterHandler
{
    public Action<PointerEvent>? onPointerEnter;

    public void OnPointerEnter(PointerEvent pointer) => onPointerEnter?.Invoke(pointer);
}
