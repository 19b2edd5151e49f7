namespace Rezirov.Engine.Input;

/// <summary>Turns one finger's press, moves and release into events for the objects under it.</summary>
internal sealed class Touch(InputSystem input, long finger, Vector2 position)
{
    private Node? m_entered;
    private Node? m_awaitingUp;
    private Node? m_awaitingClick;

    public PointerEvent Pointer { get; } = new() { Finger = finger, Position = position, PressPosition = position };

    public void Press()
    {
        UpdateHover();
        var pressed = Pointer.Pressed = Pointer.Hovered;
        input.Select(Events.Select.FindHandler(pressed));
        m_awaitingUp = Events.PointerUp.FindHandler(pressed);
        m_awaitingClick = Events.PointerClick.FindHandler(pressed);
        Events.PointerDown.Bubble(pressed, Pointer);
        Pointer.Dragged = FindDragHandler(pressed);
        Events.InitializePotentialDrag.Bubble(pressed, Pointer);
    }

    public void MoveTo(Vector2 to)
    {
        if (to == Pointer.Position)
            return;

        Pointer.Delta = to - Pointer.Position;
        Pointer.Position = to;
        UpdateHover();
        if (Pointer is { IsDragging: false, Dragged: not null } && Vector2.Distance(to, Pointer.PressPosition) >= Pointer.DragThreshold)
            BeginDrag();
        if (Pointer.IsDragging)
            Events.Drag.Bubble(Pointer.Dragged, Pointer);
    }

    public void Release()
    {
        UpdateHover();
        bool isClick = Events.PointerClick.FindHandler(Pointer.Hovered) == m_awaitingClick;
        Events.PointerUp.Send(m_awaitingUp, Pointer);
        if (isClick)
            Events.PointerClick.Send(m_awaitingClick, Pointer);
        if (Pointer.IsDragging)
        {
            Events.Drop.Bubble(Pointer.Hovered, Pointer);
            Events.EndDrag.Bubble(Pointer.Dragged, Pointer);
        }

        Events.PointerExit.Send(Events.PointerExit.FindHandler(m_entered), Pointer);
    }

    /// <summary>Also called on frames without a move, since objects move under a resting finger.</summary>
    public void UpdateHover()
    {
        var (left, entered) = (m_entered, Pointer.Hovered = input.Raycast(Pointer.Position));
        if (left == entered)
            return;

        m_entered = entered;
        if (Events.PointerExit.FindHandler(left) is var exited && exited != Events.PointerExit.FindHandler(entered))
            Events.PointerExit.Send(exited, Pointer);
        if (Events.PointerEnter.FindHandler(entered) is var arrived && arrived != Events.PointerEnter.FindHandler(left))
            Events.PointerEnter.Send(arrived, Pointer);
    }

    /// <summary>The nearest object that takes any part in a drag. The parts that it does not handle bubble on from it.</summary>
    private static Node? FindDragHandler(Node? node)
    {
        while (node is not null && !node.ComponentList.Exists(static component =>
                   component is IBeginDragHandler or IDragHandler or IEndDragHandler && component.IsRunning))
        {
            node = node.Parent;
        }

        return node;
    }

    /// <summary>A drag that an ancestor takes, such as a list's, ends the press of the button that it began on.</summary>
    private void BeginDrag()
    {
        Pointer.IsDragging = true;
        if (m_awaitingClick != Pointer.Dragged)
            m_awaitingClick = null;
        if (m_awaitingUp is { } button && button != Pointer.Dragged && Pointer.Dragged is { } dragged && button.IsInside(dragged))
        {
            m_awaitingUp = null;
            Events.PointerUp.Send(button, Pointer);
        }

        Events.BeginDrag.Bubble(Pointer.Dragged, Pointer);
    }
}
