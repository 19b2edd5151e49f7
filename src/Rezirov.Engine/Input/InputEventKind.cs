/*
 * Selects the branch that InputSystem takes for each queued event.
 */
namespace Rezirov.Engine.Input;

public enum InputEventKind
{
    Press,
    Move,
    Release,
    Scroll,
    KeyDown,
    KeyUp,
    Text,
    Composition,
}
