namespace Rezirov.Engine.Input;

public interface IMoveHandler
{
    /// <summary>An arrow key was pressed while the object was selected.</summary>
    void OnMove(PointerEvent pointer);
}
