namespace Rezirov.Game.Core;

/// <summary>A word or a phrase of the course.</summary>
public sealed class ConfigWordLibraryModel : LearningItem
{
    public string word = "";

    /// <summary>Book and unit with nothing between them.</summary>
    public string GetIdForward => ConfigUtility.GetBookAndUnit(id);

    /// <summary>Whether this is a phrase rather than a single word.</summary>
    public bool GetBool => word.Contains(' ') || word.Contains('-');

    private static List<ConfigWordLibraryModel> Rows => ConfigManager.Rows<ConfigWordLibraryModel>();

    public static ConfigWordLibraryModel? GetWordModel(string id) => Rows.Find(row => row.id == id);

    public static List<ConfigWordLibraryModel> GetWordList(string[] ids) => RowsWithIds<ConfigWordLibraryModel>(ids);

    /// <summary>Every row whose id contains the lesson id anywhere.</summary>
    public static List<ConfigWordLibraryModel> GetWordList(string lessonId) => Rows.FindAll(row => row.id.Contains(lessonId));

    public static string GetId(string word) => Rows.Find(row => row.word == word)?.id ?? "";

    public static string GetWord(string id) => GetWordModel(id)?.word ?? "";

    public static bool IDhave(string id) => GetWordModel(id) is not null;

    /// <summary>The word that stands for a question or statement id.</summary>
    public static ConfigWordLibraryModel? GetMapModel(string id) => ConfigMapWordModel.GetWordModel(id);

    public void PlaySound() => AudioManager.Instance.Play(id);
}
