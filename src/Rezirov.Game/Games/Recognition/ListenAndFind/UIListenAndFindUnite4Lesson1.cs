namespace Rezirov.Game.Games;

/// <summary>Furniture in the rooms of an open house.</summary>
public sealed class UIListenAndFindUnite4Lesson1 : UIListenWordMatchSprite;
