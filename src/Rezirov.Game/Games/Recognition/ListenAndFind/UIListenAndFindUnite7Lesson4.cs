namespace Rezirov.Game.Games;

/// <summary>Workers in front of their school, clinic, cafe and fire station.</summary>
public sealed class UIListenAndFindUnite7Lesson4 : UIListenWordMatchSprite;
