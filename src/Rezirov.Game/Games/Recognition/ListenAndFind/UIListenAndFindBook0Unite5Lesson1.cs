namespace Rezirov.Game.Games;

/// <summary>Pets about a house and its garden.</summary>
public sealed class UIListenAndFindBook0Unite5Lesson1 : UIListenWordMatchSprite;
