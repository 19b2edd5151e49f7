namespace Rezirov.Game.Core;

/// <summary>The record of an exploration island's level.</summary>
public sealed class ExploreLevelData : LevelData;
