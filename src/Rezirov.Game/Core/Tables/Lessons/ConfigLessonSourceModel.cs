namespace Rezirov.Game.Core;

/// <summary>A downloadable file that a lesson needs, or all the files of one mini-game.</summary>
public sealed class ConfigLessonSourceModel
{
    /// <summary>The extension of a row whose <see cref="source"/> is a game id.</summary>
    private const string WholeGame = ".source";

    public string lessonId = "";
    public string source = "";
    public string extension = "";

    public static List<string> GetSourceList(string lessonId) =>
        [.. ConfigManager.Rows<ConfigLessonSourceModel>().Where(row => row.lessonId == lessonId).SelectMany(row => row.Files())];

    private List<string> Files()
    {
        if (extension == WholeGame)
            return int.TryParse(source, out var gameId) ? ConfigGameSourceModel.GetGameSourceList(gameId) : [];

        return source.Length == 0 ? [] : [source + extension];
    }
}
