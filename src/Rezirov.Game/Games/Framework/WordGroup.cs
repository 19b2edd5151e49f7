namespace Rezirov.Game.Games;

/// <summary>A word with the questions or statements that a level asks about it.</summary>
public sealed record WordGroup<T>(ConfigWordLibraryModel Word, List<T> Rows);
