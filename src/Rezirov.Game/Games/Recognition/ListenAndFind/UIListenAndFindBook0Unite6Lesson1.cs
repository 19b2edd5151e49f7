namespace Rezirov.Game.Games;

/// <summary>Food on a picnic blanket.</summary>
public sealed class UIListenAndFindBook0Unite6Lesson1 : UIListenWordMatchSprite;
