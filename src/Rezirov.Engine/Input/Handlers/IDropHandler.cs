namespace Rezirov.Engine.Input;

public interface IDropHandler
{
    /// <summary>A drag ended over the object.</summary>
    void OnDrop(PointerEvent pointer);
}
