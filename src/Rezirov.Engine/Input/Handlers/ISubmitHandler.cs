namespace Rezirov.Engine.Input;

public interface ISubmitHandler
{
    /// <summary>Enter was pressed while the object was selected.</summary>
    void OnSubmit(PointerEvent pointer);
}
