namespace Rezirov.Engine.Input;

public interface IPointerExitHandler
{
    /// <summary>A finger was lifted from the object or slid off it.</summary>
    void OnPointerExit(PointerEvent pointer);
}
