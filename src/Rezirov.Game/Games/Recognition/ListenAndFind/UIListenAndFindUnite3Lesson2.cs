namespace Rezirov.Game.Games;

/// <summary>Treats in a sweet shop.</summary>
public sealed class UIListenAndFindUnite3Lesson2 : UIListenWordMatchSprite;
