namespace Rezirov.Engine.Input;

public interface ISelectHandler
{
    /// <summary>The object got the keyboard. Handling this is what lets a press select it.</summary>
    void OnSelect(PointerEvent pointer);
}
