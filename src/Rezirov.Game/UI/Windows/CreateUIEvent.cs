/*
 * Carries a window's node to the callback held in UIBaseFactory.UILoadedEvent.
 */
namespace Rezirov.Game.UI;

public delegate void CreateUIEvent(Node ui);
