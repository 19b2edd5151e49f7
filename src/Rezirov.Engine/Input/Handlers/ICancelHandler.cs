namespace Rezirov.Engine.Input;

public interface ICancelHandler
{
    /// <summary>The back key was pressed while the object was selected.</summary>
    void OnCancel(PointerEvent pointer);
}
