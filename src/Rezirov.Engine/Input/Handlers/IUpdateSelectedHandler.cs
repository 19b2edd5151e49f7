namespace Rezirov.Engine.Input;

public interface IUpdateSelectedHandler
{
    /// <summary>Called every frame while the object is selected.</summary>
    void OnUpdateSelected(PointerEvent pointer);
}
