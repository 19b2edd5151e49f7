namespace Rezirov.LocalServer.Voice;

/// <summary>A child's word of one day on the voice tree.</summary>
/// <param name="Day">1 is Monday.</param>
/// <param name="Word">The word's id.</param>
/// <param name="Score">From 70 to 100.</param>
/// <param name="Media">The name of the upload; null for a story character, who is heard in the word's stock clip.</param>
public sealed record Recording(int Day, string Word, int Score, string? Media = null);
