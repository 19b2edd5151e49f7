namespace Rezirov.Engine.Input;

public interface IPointerDownHandler
{
    /// <summary>A finger came down on the object.</summary>
    void OnPointerDown(PointerEvent pointer);
}
