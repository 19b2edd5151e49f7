namespace Rezirov.Engine.Input;

public interface IScrollHandler
{
    /// <summary>The mouse wheel turned over the object.</summary>
    void OnScroll(PointerEvent pointer);
}
