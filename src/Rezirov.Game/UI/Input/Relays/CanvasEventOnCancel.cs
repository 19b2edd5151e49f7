/*
 * Passes a cancel event on its object to the callback, if set.
 */
namespace Rezirov.Game.UI;

public sealed class CanvasEventOnCancel : Component, ICancelHandler
{
    public Action<PointerEvent>? onCancel;

    public void OnCancel(PointerEvent pointer) => onCancel?.Invoke(pointer);
}
