namespace Rezirov.Game.Games;

/// <summary>A word of the sliding-picture song.</summary>
public sealed class UISongPictureItem8 : FirstKeyWordItem;
