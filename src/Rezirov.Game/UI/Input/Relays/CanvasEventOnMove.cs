/*
 * Passes a move event on its object to the callback, if set.
 */
namespace Rezirov.Game.UI;

public sealed class CanvasEventOnMove : Component, IMoveHandler
{
    public Action<PointerEvent>? onMove;

    public void OnMove(PointerEvent pointer) => onMove?.Invoke(pointer);
}
