namespace Rezirov.Game.Games;

/// <summary>A picture that a statement describes.</summary>
public sealed class UIListenWordMatchSpriteItem : ScenePicture;
