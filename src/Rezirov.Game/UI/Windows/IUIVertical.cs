namespace Rezirov.Game.UI;

/// <summary>Marks a window that is shown in portrait.</summary>
public interface IUIVertical;
