/*
 * Gives window code one place to hook input callbacks on an object. The listener stores no
 * callback itself: each property looks up the relay component of its kind on the same object,
 * adding it when absent, and reads or writes the relay's field of the same name. The relay
 * implements the handler interface, so it is the relay that receives the event and invokes the
 * callback. Callers usually start from the static Get, which finds or adds the listener, and then
 * set properties on the result.
 */
namespace Rezirov.Game.UI;

/// <summary>
/// How windows wire their buttons and drag pieces: assigning a callback replaces the earlier one, <c>+=</c> adds to it.
/// Each kind of event has its own relay, added on first use, so the kinds that are not used still reach the parents.
/// </summary>
public sealed class CanvasEventListener : Component
{
    /// <summary>
    /// The getter goes through GetOrAdd too, so merely reading the property, even to test it for
    /// null, adds the relay to the object.
    /// </summary>
    public Action<PointerEvent>? onPointerEnter
    {
        get => Get<CanvasEventOnPointerEnter>().onPointerEnter;
        // Assigning null silences the callback but leaves the relay component on the object.
        set => Get<CanvasEventOnPointerEnter>().onPointerEnter = value;
    }

    public Action<PointerEvent>? onPointerExit
    {
        get => Get<CanvasEventOnPointerExit>().onPointerExit;
        set => Get<CanvasEventOnPointerExit>().onPointerExit = value;
    }

    public Action<PointerEvent>? onPointerDown
    {
        get => Get<CanvasEventOnPointerDown>().onPointerDown;
        set => Get<CanvasEventOnPointerDown>().onPointerDown = value;
    }

    public Action<PointerEvent>? onPointerUp
    {
        get => Get<CanvasEventOnPointerUp>().onPointerUp;
        set => Get<CanvasEventOnPointerUp>().onPointerUp = value;
    }

    /// <summary>
    /// Handlers run in the order they were added: UITipsWindow assigns its close handler first and
    /// then adds confirm with +=, so one click closes and then confirms.
    /// </summary>
    public Action<PointerEvent>? onPointerClick
    {
        get => Get<CanvasEventOnPointerClick>().onPointerClick;
        set => Get<CanvasEventOnPointerClick>().onPointerClick = value;
    }

    public Action<PointerEvent>? onInitializePotentialDrag
    {
        get => Get<CanvasEventOnInitializePotentialDrag>().onInitializePotentialDrag;
        set => Get<CanvasEventOnInitializePotentialDrag>().onInitializePotentialDrag = value;
    }

    public Action<PointerEvent>? onBeginDrag
    {
        get => Get<CanvasEventOnBeginDrag>().onBeginDrag;
        set => Get<CanvasEventOnBeginDrag>().onBeginDrag = value;
    }

    public Action<PointerEvent>? onDrag
    {
        get => Get<CanvasEventOnDrag>().onDrag;
        set => Get<CanvasEventOnDrag>().onDrag = value;
    }

    public Action<PointerEvent>? onEndDrag
    {
        get => Get<CanvasEventOnEndDrag>().onEndDrag;
        set => Get<CanvasEventOnEndDrag>().onEndDrag = value;
    }

    public Action<PointerEvent>? onDrop
    {
        get => Get<CanvasEventOnDrop>().onDrop;
        set => Get<CanvasEventOnDrop>().onDrop = value;
    }

    public Action<PointerEvent>? onScroll
    {
        get => Get<CanvasEventOnScroll>().onScroll;
        set => Get<CanvasEventOnScroll>().onScroll = value;
    }

    public Action<PointerEvent>? onUpdateSelected
    {
        get => Get<CanvasEventOnUpdateSelected>().onUpdateSelected;
        set => Get<CanvasEventOnUpdateSelected>().onUpdateSelected = value;
    }

    public Action<PointerEvent>? onSelect
    {
        get => Get<CanvasEventOnSelect>().onSelect;
        set => Get<CanvasEventOnSelect>().onSelect = value;
    }

    public Action<PointerEvent>? onDeselect
    {
        get => Get<CanvasEventOnDeselect>().onDeselect;
        set => Get<CanvasEventOnDeselect>().onDeselect = value;
    }

    public Action<PointerEvent>? onMove
    {
        get => Get<CanvasEventOnMove>().onMove;
        set => Get<CanvasEventOnMove>().onMove = value;
    }

    public Action<PointerEvent>? onSubmit
    {
        get => Get<CanvasEventOnSubmit>().onSubmit;
        set => Get<CanvasEventOnSubmit>().onSubmit = value;
    }

    public Action<PointerEvent>? onCancel
    {
        get => Get<CanvasEventOnCancel>().onCancel;
        set => Get<CanvasEventOnCancel>().onCancel = value;
    }

    /// <summary>
    /// Repeated calls for one node return the same listener, so separate pieces of code share its
    /// callbacks and a plain assignment by one drops those of another.
    /// </summary>
    public static CanvasEventListener Get(Node go) => Get<CanvasEventListener>(go);

    public static CanvasEventListener Get(Component c) => Get(c.Node);

    /// <summary>
    /// Finds the component or adds it; the new() constraint lets a missing one be created.
    /// </summary>
    public static T Get<T>(Node go) where T : Component, new() => go.GetOrAdd<T>();

    /// <summary>
    /// Works on the listener's own node, which keeps the relays beside it.
    /// </summary>
    public T Get<T>() where T : Component, new() => Get<T>(Node);
}
