/*
 * Passes a release on its object to the onPointerUp callback, if set.
 */
namespace Rezirov.Game.UI;

public sealed class PemoUIPointerUp : Component, IPointerUpHandler
{
    public Action<PointerEvent>? onPointerUp;

    public void OnPointerUp(PointerEvent pointer) => onPointerUp?.Invoke(pointer);
}
