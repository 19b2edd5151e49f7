namespace Rezirov.Game.Games;

/// <summary>The numbers from one to five at play in a fair.</summary>
public sealed class UIListenAndFindBook0Unite4Lesson1 : UIListenWordMatchSprite;
