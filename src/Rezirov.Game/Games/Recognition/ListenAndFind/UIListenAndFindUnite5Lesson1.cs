namespace Rezirov.Game.Games;

/// <summary>The things of a classroom, where they stand.</summary>
public sealed class UIListenAndFindUnite5Lesson1 : UIListenWordMatchSprite;
