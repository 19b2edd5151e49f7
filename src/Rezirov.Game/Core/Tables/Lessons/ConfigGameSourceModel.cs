/*
 * Turns table rows into the file names of one mini-game, which ConfigLessonSourceModel adds to a
 * lesson's files.
 */
namespace Rezirov.Game.Core;

/// <summary>A downloadable file that a mini-game needs.</summary>
public sealed class ConfigGameSourceModel
{
    public int gameId;
    public string source = "";
    public string extension = "";

    /// <summary>
    /// Nothing is put between the two, so the extension must bring its own dot.
    /// </summary>
    public string SourceName => source + extension;

    private static List<ConfigGameSourceModel> Rows => ConfigManager.Rows<ConfigGameSourceModel>();

    /// <summary>
    /// Duplicates are dropped by full name, so one source with two extensions gives two entries.
    /// </summary>
    public static List<string> GetGameSourceList(int gameId) =>
        [.. Rows.Where(row => row.gameId == gameId).Select(row => row.SourceName).Distinct()];
}
