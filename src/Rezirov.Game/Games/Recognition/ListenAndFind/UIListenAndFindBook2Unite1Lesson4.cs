namespace Rezirov.Game.Games;

/// <summary>Meals at a diner, in its hatch and on its counter.</summary>
public sealed class UIListenAndFindBook2Unite1Lesson4 : UIListenWordMatchSprite;
