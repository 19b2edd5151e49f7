namespace Rezirov.Game.Games;

/// <summary>Numbers on the face of a town's clock.</summary>
public sealed class UIListenAndFindNumber : UIListenWordMatchSprite;
