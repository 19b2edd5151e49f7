namespace Rezirov.Game.UI;

/// <summary>Marks a window that leaves the screen's orientation alone.</summary>
public interface IUIAuto;
