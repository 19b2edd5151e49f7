namespace Rezirov.Game.Games;

/// <summary>A traveller at a holiday hotel, and the ways to get there.</summary>
public sealed class UIListenAndFindBook2Unite3Lesson2 : UIListenWordMatchSprite;
