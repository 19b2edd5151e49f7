namespace Rezirov.Game.Games;

/// <summary>Children showing what they can do, on a stage and about a playground.</summary>
public sealed class UIListenAndFindUnite6Lesson1 : UIListenWordMatchSprite;
