namespace Rezirov.Engine.Input;

/// <summary>What a host reports of its devices. Positions are screen points; the mouse is a finger like any other.</summary>
public readonly record struct InputEvent(
    InputEventKind Kind,
    Vector2 Position = default,
    long Finger = 0,
    KeyboardKey Key = KeyboardKey.None,
    Vector2 Scroll = default,
    string Text = "");
