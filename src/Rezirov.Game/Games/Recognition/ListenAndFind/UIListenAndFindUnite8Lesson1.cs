namespace Rezirov.Game.Games;

/// <summary>The kinds of weather in the windows of a weather house.</summary>
public sealed class UIListenAndFindUnite8Lesson1 : UIListenWordMatchSprite;
