namespace Rezirov.Game.Games;

/// <summary>Things that go, on a road, a river, a railway and in the sky.</summary>
public sealed class UIListenAndFindBook0Unite8Lesson2 : UIListenAndFindBook0Unite4Lesson2;
