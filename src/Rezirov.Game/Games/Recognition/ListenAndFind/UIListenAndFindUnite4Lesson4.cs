namespace Rezirov.Game.Games;

/// <summary>The rooms of a house, seen through its windows.</summary>
public sealed class UIListenAndFindUnite4Lesson4 : UIListenWordMatchSprite;
