namespace Rezirov.Game.Games;

/// <summary>Toys about a child's room.</summary>
public sealed class UIListenAndFindBook0Unite1Lesson1 : UIListenWordMatchSprite;
