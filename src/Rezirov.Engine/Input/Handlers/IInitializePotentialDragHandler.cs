namespace Rezirov.Engine.Input;

public interface IInitializePotentialDragHandler
{
    /// <summary>A finger came down, and may go on to drag.</summary>
    void OnInitializePotentialDrag(PointerEvent pointer);
}
