namespace Rezirov.Engine.Input;

public interface IPointerEnterHandler
{
    /// <summary>A finger came down on the object or slid onto it.</summary>
    void OnPointerEnter(PointerEvent pointer);
}
