namespace Rezirov.Game.Games;

/// <summary>Clothes on a washing line and by the back door.</summary>
public sealed class UIListenAndFindBook0Unite8Lesson1 : UIListenWordMatchSprite;
