/*
 * Pairs each handler interface with the method to call on it, so that EventKind can find handlers,
 * deliver and report exceptions in one way for them all. InputSystem and Touch choose between
 * Send, which reaches only the given object, and Bubble, which first climbs to the nearest
 * handler. Each kind is created once and shared by every stage.
 */
namespace Rezirov.Engine.Input;

/// <summary>Every kind of event. Each bubbles on its own to the nearest object that handles that kind.</summary>
public static class UIEvents
{
    public static EventKind<IPointerEnterHandler> PointerEnter { get; } = new((to, e) => to.OnPointerEnter(e));
    public static EventKind<IPointerExitHandler> PointerExit { get; } = new((to, e) => to.OnPointerExit(e));
    public static EventKind<IPointerDownHandler> PointerDown { get; } = new((to, e) => to.OnPointerDown(e));
    public static EventKind<IPointerUpHandler> PointerUp { get; } = new((to, e) => to.OnPointerUp(e));
    public static EventKind<IPointerClickHandler> PointerClick { get; } = new((to, e) => to.OnPointerClick(e));
    /// <summary>
    /// Sent after the press and before any movement, so a DragThreshold set here already governs
    /// the first move.
    /// </summary>
    public static EventKind<IInitializePotentialDragHandler> InitializePotentialDrag { get; } =
        new((to, e) => to.OnInitializePotentialDrag(e));
    public static EventKind<IBeginDragHandler> BeginDrag { get; } = new((to, e) => to.OnBeginDrag(e));
    public static EventKind<IDragHandler> Drag { get; } = new((to, e) => to.OnDrag(e));
    public static EventKind<IEndDragHandler> EndDrag { get; } = new((to, e) => to.OnEndDrag(e));
    public static EventKind<IDropHandler> Drop { get; } = new((to, e) => to.OnDrop(e));
    public static EventKind<IScrollHandler> Scroll { get; } = new((to, e) => to.OnScroll(e));
    public static EventKind<IUpdateSelectedHandler> UpdateSelected { get; } = new((to, e) => to.OnUpdateSelected(e));
    public static EventKind<ISelectHandler> Select { get; } = new((to, e) => to.OnSelect(e));
    public static EventKind<IDeselectHandler> Deselect { get; } = new((to, e) => to.OnDeselect(e));
    /// <summary>
    /// The direction travels in Scroll: the left arrow gives -1 along x.
    /// </summary>
    public static EventKind<IMoveHandler> Move { get; } = new((to, e) => to.OnMove(e));
    public static EventKind<ISubmitHandler> Submit { get; } = new((to, e) => to.OnSubmit(e));
    public static EventKind<ICancelHandler> Cancel { get; } = new((to, e) => to.OnCancel(e));
}
