/*
 * Receives pointer, drag and scroll events on its object and repeats each one to objects further
 * down the hit list under the pointer. Every handler method calls EventPass with the event kind
 * that matches it, and EventPass raycasts at the event's position and sends to the remaining hits.
 */
namespace Rezirov.Game.UI;

/// <summary>Hands the pointer events that reach its object on to the other objects under the pointer.</summary>
public sealed class CanvasEventPassListener : Component,
    IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>
    /// True only while this listener is sending; the flag is per instance, so another listener that
    /// is reached can still pass the event on once itself.
    /// </summary>
    private bool m_isPassing;

    public void OnPointerEnter(PointerEvent pointer) => EventPass(pointer, UIEvents.PointerEnter);
    public void OnPointerExit(PointerEvent pointer) => EventPass(pointer, UIEvents.PointerExit);
    public void OnPointerDown(PointerEvent pointer) => EventPass(pointer, UIEvents.PointerDown);
    public void OnPointerUp(PointerEvent pointer) => EventPass(pointer, UIEvents.PointerUp);
    public void OnPointerClick(PointerEvent pointer) => EventPass(pointer, UIEvents.PointerClick);
    public void OnInitializePotentialDrag(PointerEvent pointer) => EventPass(pointer, UIEvents.InitializePotentialDrag);
    public void OnBeginDrag(PointerEvent pointer) => EventPass(pointer, UIEvents.BeginDrag);
    public void OnDrag(PointerEvent pointer) => EventPass(pointer, UIEvents.Drag);
    public void OnEndDrag(PointerEvent pointer) => EventPass(pointer, UIEvents.EndDrag);
    public void OnScroll(PointerEvent pointer) => EventPass(pointer, UIEvents.Scroll);

    public void EventPass<T>(PointerEvent data, EventKind<T> handler) where T : class
    {
        // Two listeners under one pointer would otherwise pass the event back and forth for ever.
        if (m_isPassing)
            return;

        m_isPassing = true;
        // Leaves out the first hit and this object wherever it stands: hits of this node, A and B
        // send to A and B. All the remaining hits get the event, not just the nearest.
        foreach (var other in Stage.Input.RaycastAll(data.Position).Skip(1).Where(hit => hit != Node))
            handler.Send(other, data);
        // Cleared only after the last send, so that the next event is passed on again.
        m_isPassing = false;
    }
}
