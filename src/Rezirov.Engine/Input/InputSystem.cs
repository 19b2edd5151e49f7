namespace Rezirov.Engine.Input;

/// <summary>Takes a host's input, delivers it as events at the start of each frame, and keeps it for polling.</summary>
public sealed class InputSystem
{
    private readonly Queue<InputEvent> m_queue = new();
    private readonly List<Touch> m_touches = [];
    private readonly HashSet<KeyboardKey> m_keysHeld = [];
    private readonly HashSet<KeyboardKey> m_keysDown = [];
    private readonly PointerEvent m_noPointer = new();
    private readonly HitTester m_hits;

    internal InputSystem(Stage stage) => m_hits = new HitTester(stage);

    /// <summary>The screen point of the first finger down, or where the last one was lifted.</summary>
    public Vector2 PointerPosition { get; private set; }

    public bool IsPointerHeld => m_touches.Count > 0;

    /// <summary>True for the one frame in which the first finger came down.</summary>
    public bool PointerWentDown { get; private set; }

    /// <summary>True for the one frame in which the last finger was lifted.</summary>
    public bool PointerWentUp { get; private set; }

    /// <summary>While this is off, a finger that lands beside one already down is ignored until it is lifted.</summary>
    public bool MultiTouch { get; set; } = true;

    /// <summary>The object that has the keyboard.</summary>
    public Node? Selected { get; private set; }

    public void Enqueue(InputEvent input) => m_queue.Enqueue(input);

    public bool WentDown(KeyboardKey key) => m_keysDown.Contains(key);

    /// <summary>The frontmost object that takes input at a screen point.</summary>
    public Node? Raycast(Vector2 screenPoint) => m_hits.Topmost(screenPoint);

    /// <summary>Every object that takes input at a screen point, front to back.</summary>
    public List<Node> RaycastAll(Vector2 screenPoint) => m_hits.All(screenPoint);

    public void Select(Node? node)
    {
        if (node == Selected)
            return;

        var previous = Selected;
        Selected = node;
        UIEvents.Deselect.Send(previous, m_noPointer);
        UIEvents.Select.Send(node, m_noPointer);
    }

    internal void Process()
    {
        PointerWentDown = PointerWentUp = false;
        m_keysDown.Clear();
        foreach (var touch in m_touches)
            touch.UpdateHover();

        // One press or release to a frame: what a tap opens or closes has settled before the next one lands.
        while (m_queue.TryDequeue(out var input))
        {
            Handle(input);
            TellKeyboardHandler(input);
            if (input.Kind is InputEventKind.Press or InputEventKind.Release)
                break;
        }

        UIEvents.UpdateSelected.Send(Selected, m_noPointer);
    }

    private static Vector2 DirectionOf(KeyboardKey key) => key switch
    {
        KeyboardKey.Left => -Vector2.UnitX,
        KeyboardKey.Right => Vector2.UnitX,
        KeyboardKey.Down => -Vector2.UnitY,
        KeyboardKey.Up => Vector2.UnitY,
        _ => Vector2.Zero,
    };

    private void Handle(InputEvent input)
    {
        switch (input.Kind)
        {
            case InputEventKind.Press:
                Press(input);
                break;
            case InputEventKind.Move:
                Move(input);
                break;
            case InputEventKind.Release:
                Release(input);
                break;
            case InputEventKind.Scroll:
                UIEvents.Scroll.Bubble(
                    Raycast(input.Position), new PointerEvent { Position = input.Position, Scroll = input.Scroll });
                break;
            case InputEventKind.KeyDown:
                PressKey(input.Key);
                break;
            case InputEventKind.KeyUp:
                m_keysHeld.Remove(input.Key);
                break;
        }
    }

    private void TellKeyboardHandler(InputEvent input)
    {
        if (Selected?.Get<IKeyboardHandler>() is not { } handler || handler is not Component { IsRunning: true } owner)
            return;

        try
        {
            switch (input.Kind)
            {
                case InputEventKind.KeyDown: handler.OnKey(input.Key); break;
                case InputEventKind.Text: handler.OnText(input.Text); break;
                case InputEventKind.Composition: handler.OnComposition(input.Text); break;
            }
        }
        catch (Exception exception)
        {
            owner.Stage.Report(exception);
        }
    }

    private void Press(InputEvent input)
    {
        // A release can get lost, for instance while the window has no focus.
        Release(input);
        if (!MultiTouch && IsPointerHeld)
            return;

        var touch = new Touch(this, input.Finger, input.Position);
        m_touches.Add(touch);
        if (m_touches.Count == 1)
            (PointerWentDown, PointerPosition) = (true, input.Position);
        touch.Press();
    }

    private Touch? Move(InputEvent input)
    {
        for (int i = 0; i < m_touches.Count; i++)
        {
            if (m_touches[i].Pointer.Finger != input.Finger)
                continue;

            if (i == 0)
                PointerPosition = input.Position;
            m_touches[i].MoveTo(input.Position);
            return m_touches[i];
        }

        return null;
    }

    private void Release(InputEvent input)
    {
        if (Move(input) is not { } touch)
            return;

        m_touches.Remove(touch);
        PointerWentUp = m_touches.Count == 0;
        touch.Release();
    }

    private void PressKey(KeyboardKey key)
    {
        if (m_keysHeld.Add(key))
            m_keysDown.Add(key);

        if (key == KeyboardKey.Enter)
            UIEvents.Submit.Send(Selected, m_noPointer);
        else if (key == KeyboardKey.Back)
            UIEvents.Cancel.Send(Selected, m_noPointer);
        else if (DirectionOf(key) != Vector2.Zero)
            UIEvents.Move.Send(Selected, new PointerEvent { Scroll = DirectionOf(key) });
    }
}
