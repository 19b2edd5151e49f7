namespace Rezirov.Game.UI;

/// <summary>Marks a window that is hidden and kept with its state when it is left, instead of destroyed.</summary>
public interface IUIUnDestroy;
