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
        input.Select(UIEvents.Select.FindHandler(pressed));
        m_awaitingUp = UIEvents.PointerUp.FindHandler(pressed);
        m_awaitingClick = UIEvents.PointerClick.FindHandler(pressed);
        UIEvents.PointerDown.Bubble(pressed, Pointer);
        Pointer.Dragged = FindDragHandler(pressed);
        UIEvents.InitializePotentialDrag.Bubble(pressed, Pointer);
    }

    public void MoveTo(Vector2 to)
    {
        if (to == Pointer.Position)
            return;

        Pointer.Delta = to - Pointer.Position;
        Pointer.Position = to;
        UpdateHover();
        if (Pointer is { IsDragging: false, Dragged: not null }
            && Vector2.Distance(to, Pointer.PressPosition) >= Pointer.DragThreshold)
            BeginDrag();
        if (Pointer.IsDragging)
            UIEvents.Drag.Bubble(Pointer.Dragged, Pointer);
    }

    public void Release()
    {
        UpdateHover();
        bool isClick = UIEvents.PointerClick.FindHandler(Pointer.Hovered) == m_awaitingClick;
        UIEvents.PointerUp.Send(m_awaitingUp, Pointer);
        if (isClick)
            UIEvents.PointerClick.Send(m_awaitingClick, Pointer);
        if (Pointer.IsDragging)
        {
            UIEvents.Drop.Bubble(Pointer.Hovered, Pointer);
            UIEvents.EndDrag.Bubble(Pointer.Dragged, Pointer);
        }

        UIEvents.PointerExit.Send(UIEvents.PointerExit.FindHandler(m_entered), Pointer);
    }

    /// <summary>Also called on frames without a move, since objects move under a resting finger.</summary>
    public void UpdateHover()
    {
        var (left, entered) = (m_entered, Pointer.Hovered = input.Raycast(Pointer.Position));
        if (left == entered)
            return;

        m_entered = entered;
        if (UIEvents.PointerExit.FindHandler(left) is var exited && exited != UIEvents.PointerExit.FindHandler(entered))
            UIEvents.PointerExit.Send(exited, Pointer);
        if (UIEvents.PointerEnter.FindHandler(entered) is var arrived && arrived != UIEvents.PointerEnter.FindHandler(left))
            UIEvents.PointerEnter.Send(arrived, Pointer);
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
            UIEvents.PointerUp.Send(button, Pointer);
        }

        UIEvents.BeginDrag.Bubble(Pointer.Dragged, Pointer);
    }
}
