/*
 * Passes the event for a possible drag on its object to the callback, if set.
 */
namespace Rezirov.Game.UI;

public sealed class CanvasEventOnInitializePotentialDrag : Component, IInitializePotentialDragHandler
{
    public Action<PointerEvent>? onInitializePotentialDrag;

    public void OnInitializePotentialDrag(PointerEvent pointer) => onInitializePotentialDrag?.Invoke(pointer);
}
