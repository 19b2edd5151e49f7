/*
 * Passes a submit event on its object to the callback, if set.
 */
namespace Rezirov.Game.UI;

public sealed class CanvasEventOnSubmit : Component, ISubmitHandler
{
    public Action<PointerEvent>? onSubmit;

    public void OnSubmit(PointerEvent pointer) => onSubmit?.Invoke(pointer);
}
