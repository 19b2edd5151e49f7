namespace Rezirov.Game.Games;

/// <summary>Small creatures among the flowers and leaves of a garden.</summary>
public sealed class UIListenAndFindBook2Unite2Lesson2 : UIListenWordMatchSprite;
