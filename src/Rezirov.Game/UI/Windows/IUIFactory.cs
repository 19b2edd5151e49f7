namespace Rezirov.Game.UI;

public interface IUIFactory
{
    /// <summary>The window of a <see cref="UIStatusName"/> or <see cref="UIPopupName"/>, or null if there is none.</summary>
    UIBaseInit? GetUI(Enum name);

    /// <summary>Destroys or hides the window of that member name.</summary>
    void DeleteUI(string name);
}
