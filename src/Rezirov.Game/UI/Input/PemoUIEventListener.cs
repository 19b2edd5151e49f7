/*
 * Keeps press and release callbacks in two relay components on the same object, adding each when
 * its property is first read or written; the relays receive the events and invoke the callbacks.
 */
namespace Rezirov.Game.UI;

/// <summary>A <see cref="CanvasEventListener"/> for presses and releases only, placed by templates.</summary>
public sealed class PemoUIEventListener : Component
{
    public Action<PointerEvent>? onPointerDown
    {
        get => Get<PemoUIPointerDown>().onPointerDown;
        set => Get<PemoUIPointerDown>().onPointerDown = value;
    }

    public Action<PointerEvent>? onPointerUp
    {
        get => Get<PemoUIPointerUp>().onPointerUp;
        set => Get<PemoUIPointerUp>().onPointerUp = value;
    }

    public static T Get<T>(Node go) where T : Component, new() => go.GetOrAdd<T>();

    public T Get<T>() where T : Component, new() => Get<T>(Node);
}
