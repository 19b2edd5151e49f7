/*
 * Identifies the key in an input event; None is the default.
 */
namespace Rezirov.Engine.Input;

public enum KeyboardKey
{
    None,

    /// <summary>Escape on a keyboard.</summary>
    Back,
    Enter,
    Backspace,
    Delete,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    Space,
    F3,
}
