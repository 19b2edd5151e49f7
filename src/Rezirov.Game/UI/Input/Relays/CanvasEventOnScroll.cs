/*
 * Passes a scroll event on its object to the callback, if set.
 */
namespace Rezirov.Game.UI;

public sealed class CanvasEventOnScroll : Component, IScrollHandler
{
    public Action<PointerEvent>? onScroll;

    public void OnScroll(PointerEvent pointer) => onScroll?.Invoke(pointer);
}
