namespace Rezirov.Game.Games;

/// <summary>Children in the windows of a school bus, each with a feeling.</summary>
public sealed class UIListenAndFindUnite7Lesson1 : UIListenWordMatchSprite;
