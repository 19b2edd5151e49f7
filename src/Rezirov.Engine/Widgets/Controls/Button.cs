/*
 * Raises an event for each tap, but only while the control is interactable.
 */
namespace Rezirov.Engine.Widgets;

public sealed class Button : Control, IPointerClickHandler
{
    public event Action? Clicked;

    public void OnPointerClick(PointerEvent pointer)
    {
        if (Interactable)
            Clicked?.Invoke();
    }
}
