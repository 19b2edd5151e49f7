/*
 * Passes a drop event on its object to the callback, if set.
 */
namespace Rezirov.Game.UI;

public sealed class CanvasEventOnDrop : Component, IDropHandler
{
    public Action<PointerEvent>? onDrop;

    public void OnDrop(PointerEvent pointer) => onDrop?.Invoke(pointer);
}
