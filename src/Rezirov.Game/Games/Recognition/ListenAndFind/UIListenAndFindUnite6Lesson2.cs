namespace Rezirov.Game.Games;

/// <summary>Animals by a river, each moving in its own way.</summary>
public sealed class UIListenAndFindUnite6Lesson2 : UIListenAndFindBook0Unite4Lesson2;
