namespace Rezirov.Game.UI;

/// <summary>An observer of screen changes; see <see cref="UIManager.RegisterObserver"/>.</summary>
public interface IOnUIChange
{
    void OnBeforeChange(UIStatusName previous, UIStatusName next);

    void OnAfterChange(UIStatusName previous, UIStatusName next);
}
