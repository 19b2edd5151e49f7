namespace Rezirov.Engine.Input;

public interface IPointerClickHandler
{
    /// <summary>A finger came down on the object and was lifted on it.</summary>
    void OnPointerClick(PointerEvent pointer);
}
