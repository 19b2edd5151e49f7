namespace Rezirov.Game.Games;

/// <summary>Pastimes on a hill, from its snowy top down to a lake.</summary>
public sealed class UIListenAndFindBook2Unite4Lesson2 : UIListenWordMatchSprite;
