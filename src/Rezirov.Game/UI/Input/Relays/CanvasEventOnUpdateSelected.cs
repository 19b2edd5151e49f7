/*
 * Passes an update-selected event on its object to the callback, if set.
 */
namespace Rezirov.Game.UI;

public sealed class CanvasEventOnUpdateSelected : Component, IUpdateSelectedHandler
{
    public Action<PointerEvent>? onUpdateSelected;

    public void OnUpdateSelected(PointerEvent pointer) => onUpdateSelected?.Invoke(pointer);
}
