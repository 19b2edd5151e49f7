namespace Rezirov.Game.Games;

/// <summary>A town park on a sunny day.</summary>
public sealed class UIListenAndFindUnite5Lesson2 : UIListenWordMatchSprite;
