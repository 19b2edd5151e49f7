/*
 * Passes a select event on its object to the callback, if set.
 */
namespace Rezirov.Game.UI;

public sealed class CanvasEventOnSelect : Component, ISelectHandler
{
    public Action<PointerEvent>? onSelect;

    public void OnSelect(PointerEvent pointer) => onSelect?.Invoke(pointer);
}
