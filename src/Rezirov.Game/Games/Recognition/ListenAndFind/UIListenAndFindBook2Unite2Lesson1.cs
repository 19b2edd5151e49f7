namespace Rezirov.Game.Games;

/// <summary>Animals of the sea, above and below its waves.</summary>
public sealed class UIListenAndFindBook2Unite2Lesson1 : UIListenWordMatchSprite;
