/*
 * Drains SDL's event queue for the frame loop and turns what the player does into input events
 * queued on the stage. Poll passes an event through Translate, which picks a helper by its type,
 * and a null from there drops the event. Requests to quit and lost pictures go around that path,
 * to a flag on the stage and a note in the window. Mouse and finger positions both become screen
 * positions through the window's points.
 */
using SDL;
using static SDL.SDL3;

namespace Rezirov.Desktop.Window;

/// <summary>Hands the system's events to a stage.</summary>
internal sealed unsafe class EventPump(Stage stage, GameWindow window)
{
    /// <summary>No real finger has this number.</summary>
    private const long MouseFinger = 0;

    /// <summary>Hands on the waiting events, and tells whether the player did anything.</summary>
    public bool Poll()
    {
        bool isTouched = false;
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            // These two branches leave isTouched false, so neither makes the frame loop draw at
            // the full rate as after a touch.
            if (next.Type is SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED)
                stage.QuitRequested = true;
            else if (next.Type == SDL_EventType.SDL_EVENT_WINDOW_EXPOSED)
                window.NoteExposed();
            else if (Translate(next) is { } input)
            {
                stage.Input.Enqueue(input);
                // Mouse motion and key releases count too, so each starts the loop's quick spell
                // anew.
                isTouched = true;
            }
        }

        return isTouched;
    }

    /// <summary>Sleeps until there is an event, but no longer than that, rounded up to a millisecond.</summary>
    public static void Wait(TimeSpan limit) => SDL_WaitEventTimeout(null, (int)Math.Ceiling(limit.TotalMilliseconds));

    /// <summary>
    /// A key that is not listed becomes None, which Key turns into null; letters come as text
    /// events instead.
    /// </summary>
    private static KeyboardKey KeyOf(SDL_Keycode code) => code switch
    {
        SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK => KeyboardKey.Back,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => KeyboardKey.Enter,
        SDL_Keycode.SDLK_BACKSPACE => KeyboardKey.Backspace,
        SDL_Keycode.SDLK_DELETE => KeyboardKey.Delete,
        SDL_Keycode.SDLK_LEFT => KeyboardKey.Left,
        SDL_Keycode.SDLK_RIGHT => KeyboardKey.Right,
        SDL_Keycode.SDLK_UP => KeyboardKey.Up,
        SDL_Keycode.SDLK_DOWN => KeyboardKey.Down,
        SDL_Keycode.SDLK_HOME => KeyboardKey.Home,
        SDL_Keycode.SDLK_END => KeyboardKey.End,
        SDL_Keycode.SDLK_SPACE => KeyboardKey.Space,
        SDL_Keycode.SDLK_F3 => KeyboardKey.F3,
        _ => KeyboardKey.None,
    };

    private static InputEvent? Key(InputEventKind kind, in SDL_KeyboardEvent e) =>
        KeyOf(e.key) is not KeyboardKey.None and var key ? new InputEvent(kind, Key: key) : null;

    /// <summary>
    /// Null text becomes empty but still makes an event, so it counts as a touch.
    /// </summary>
    private static InputEvent Text(InputEventKind kind, string? text) => new(kind, Text: text ?? "");

    private static bool IsPaste(in SDL_KeyboardEvent e) =>
        e.key == SDL_Keycode.SDLK_V && (e.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0;

    /// <summary>
    /// The paste arm must stand before the plain key-down arm, which would otherwise take the event
    /// and drop it, as V maps to None. A cancelled finger is released, so that its press does not
    /// stay open.
    /// </summary>
    private InputEvent? Translate(in SDL_Event e) => e.Type switch
    {
        SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN => MouseButton(InputEventKind.Press, e.button),
        SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP => MouseButton(InputEventKind.Release, e.button),
        SDL_EventType.SDL_EVENT_MOUSE_MOTION => Mouse(InputEventKind.Move, e.motion.x, e.motion.y),
        SDL_EventType.SDL_EVENT_MOUSE_WHEEL =>
            Mouse(InputEventKind.Scroll, e.wheel.mouse_x, e.wheel.mouse_y) with { Scroll = new Vector2(e.wheel.x, e.wheel.y) },
        SDL_EventType.SDL_EVENT_FINGER_DOWN => Finger(InputEventKind.Press, e.tfinger),
        SDL_EventType.SDL_EVENT_FINGER_MOTION => Finger(InputEventKind.Move, e.tfinger),
        SDL_EventType.SDL_EVENT_FINGER_UP or SDL_EventType.SDL_EVENT_FINGER_CANCELED => Finger(InputEventKind.Release, e.tfinger),
        SDL_EventType.SDL_EVENT_KEY_DOWN when IsPaste(e.key) => Text(InputEventKind.Text, SDL_GetClipboardText()),
        SDL_EventType.SDL_EVENT_KEY_DOWN => Key(InputEventKind.KeyDown, e.key),
        SDL_EventType.SDL_EVENT_KEY_UP => Key(InputEventKind.KeyUp, e.key),
        SDL_EventType.SDL_EVENT_TEXT_INPUT => Text(InputEventKind.Text, e.text.GetText()),
        SDL_EventType.SDL_EVENT_TEXT_EDITING => Text(InputEventKind.Composition, e.edit.GetText()),
        _ => null,
    };

    private InputEvent Mouse(InputEventKind kind, float x, float y) =>
        new(kind, window.Points.ToScreen(new Vector2(x, y)), MouseFinger);

    /// <summary>
    /// Other buttons give null, so they neither reach the stage nor count as a touch.
    /// </summary>
    private InputEvent? MouseButton(InputEventKind kind, in SDL_MouseButtonEvent e) =>
        e.Button == SDLButton.SDL_BUTTON_LEFT ? Mouse(kind, e.x, e.y) : null;

    /// <summary>A touch pad reports fingers too, but they only steer the mouse.</summary>
    private InputEvent? Finger(InputEventKind kind, in SDL_TouchFingerEvent e)
    {
        if (SDL_GetTouchDeviceType(e.touchID) != SDL_TouchDeviceType.SDL_TOUCH_DEVICE_DIRECT)
            return null;

        // SDL gives a finger's place as a share of the window, so it is scaled to points first: in
        // a window of 1280 by 720, (0.5, 0.25) becomes (640, 180).
        var points = window.Points;
        return new InputEvent(kind, points.ToScreen(new Vector2(e.x * points.Width, e.y * points.Height)), (long)e.fingerID);
    }
}
