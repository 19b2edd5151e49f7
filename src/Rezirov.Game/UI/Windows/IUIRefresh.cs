namespace Rezirov.Game.UI;

public interface IUIRefresh
{
    /// <summary>
    /// Called with the open arguments at every opening: after the window has woken, and before it first starts.
    /// </summary>
    void Refresh(params object?[] data);
}
