namespace Rezirov.Engine.Input;

public interface IPointerUpHandler
{
    /// <summary>The finger that came down on the object was lifted, wherever it is now, or an ancestor took its drag.</summary>
    void OnPointerUp(PointerEvent pointer);
}
