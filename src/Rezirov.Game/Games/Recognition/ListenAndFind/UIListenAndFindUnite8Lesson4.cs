namespace Rezirov.Game.Games;

/// <summary>A day on the beach.</summary>
public sealed class UIListenAndFindUnite8Lesson4 : UIListenWordMatchSprite;
