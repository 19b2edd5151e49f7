namespace Rezirov.Game.Core;

/// <summary>A question of the parents' gate: which word starts with, ends with or doubles the keyword?</summary>
public sealed class ConfigParentCheckModel
{
    private const int WrongWordsShown = 2;

    public int id;

    /// <summary>"start", "end" or "double".</summary>
    public string mode = "";

    public string keyword = "";

    /// <summary>The right answers, separated by "|".</summary>
    public string rightword = "";

    /// <summary>The wrong answers, separated by "|".</summary>
    public string wrongword = "";

    /// <summary>A question drawn at random.</summary>
    public static ConfigParentCheckModel? GetParentCheckModel() =>
        Utility.RandomSortList(ConfigManager.Rows<ConfigParentCheckModel>()).FirstOrDefault();

    public string GetTitle()
    {
        var key = mode switch
        {
            "start" => "parent_check_key1",
            "end" => "parent_check_key2",
            "double" => "parent_check_key3",
            _ => null,
        };
        return key is null ? "" : Localization.Get(key).Replace("_", keyword);
    }

    /// <summary>One right word and two wrong ones, shuffled; fewer when the row lacks them.</summary>
    public List<string> GetShowWord() =>
        Utility.RandomSortList<string>([.. Draw(rightword, 1), .. Draw(wrongword, WrongWordsShown)]);

    public bool IsRight(string word) => Words(rightword).Contains(word);

    private static IEnumerable<string> Draw(string words, int count) => Utility.RandomSortArray(Words(words)).Take(count);

    private static string[] Words(string words) => words.Split('|', StringSplitOptions.RemoveEmptyEntries);
}
