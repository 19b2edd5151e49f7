/*
 * Passes a deselect event on its object to the callback, if set.
 */
namespace Rezirov.Game.UI;

public sealed class CanvasEventOnDeselect : Component, IDeselectHandler
{
    public Action<PointerEvent>? onDeselect;

    public void OnDeselect(PointerEvent pointer) => onDeselect?.Invoke(pointer);
}
