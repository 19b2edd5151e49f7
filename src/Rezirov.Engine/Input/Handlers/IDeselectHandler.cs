namespace Rezirov.Engine.Input;

public interface IDeselectHandler
{
    /// <summary>The object lost the keyboard.</summary>
    void OnDeselect(PointerEvent pointer);
}
