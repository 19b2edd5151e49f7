namespace Rezirov.Game.Games;

/// <summary>Fruit at a market stall.</summary>
public sealed class UIListenAndFindBook0Unite2Lesson1 : UIListenWordMatchSprite;
