/*
 * Records the engine's calls as text, so that tests can compare their order. On adds a probe that
 * writes to the test's list, and probes sharing a list give one sequence across objects. The
 * nested classes inherit Note and differ in the group of callbacks they answer.
 */
using Rezirov.Engine.Scene;

namespace Rezirov.Engine.Tests.Scene;

/// <summary>Writes down each call that it gets, as "object:call".</summary>
public class Probe : Component
{
    public List<string> Calls { get; set; } = [];

    /// <summary>
    /// The list is set in Add's callback, which runs before OnWake. Set after Add returned, it
    /// would miss the wake and enable of an active node.
    /// </summary>
    public static T On<T>(Node node, List<string> calls) where T : Probe, new() => node.Add<T>(probe => probe.Calls = calls);

    protected void Note(string call) => Calls.Add($"{Name}:{call}");

    public sealed class Life : Probe
    {
        protected override void OnWake() => Note("wake");
        protected override void OnEnable() => Note("enable");
        protected override void OnStart() => Note("start");
        protected override void OnDisable() => Note("disable");
        protected override void OnDestroy() => Note("destroy");
    }

    public sealed class Clicks : Probe, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
    {
        public Action? Clicked { get; set; }

        public void OnPointerDown(PointerEvent pointer) => Note("down");
        public void OnPointerUp(PointerEvent pointer) => Note("up");

        public void OnPointerClick(PointerEvent pointer)
        {
            // Noted before the handler runs, so what the handler causes comes after the click.
            Note("click");
            Clicked?.Invoke();
        }
    }

    public sealed class Drags : Probe, IBeginDragHandler, IEndDragHandler
    {
        public void OnBeginDrag(PointerEvent pointer) => Note("begin");
        public void OnEndDrag(PointerEvent pointer) => Note("end");
    }

    public sealed class Hovers : Probe, IPointerEnterHandler, IPointerExitHandler
    {
        public void OnPointerEnter(PointerEvent pointer) => Note("enter");
        public void OnPointerExit(PointerEvent pointer) => Note("exit");
    }
}
