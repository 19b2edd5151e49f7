/*
 * Passes a press on its object to the onPointerDown callback, if set.
 */
namespace Rezirov.Game.UI;

public sealed class PemoUIPointerDown : Component, IPointerDownHandler
{
    public Action<PointerEvent>? onPointerDown;

    public void OnPointerDown(PointerEvent pointer) => onPointerDown?.Invoke(pointer);
}
