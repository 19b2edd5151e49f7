/*
 * Passes a pointer leaving its object to the callback, if set.
 */
namespace Rezirov.Game.UI;

public sealed class CanvasEventOnPointerExit : Component, IPointerExitHandler
{
    public Action<PointerEvent>? onPointerExit;

    public void OnPointerExit(PointerEvent pointer) => onPointerExit?.Invoke(pointer);
}
