namespace Rezirov.Game.Core;

/// <summary>A level. Its id is its lesson's and two more characters; table order is course order.</summary>
public sealed class ConfigLessonLevelModel
{
    private const int LevelSuffixLength = 2;

    public string id = "";
    public int gameId;

    /// <summary>Content ids, joined by "&amp;" and "|" between kinds, "/" between ids and "-" inside a group.</summary>
    public string data = "";

    public int star;

    public bool IsTeachLesson => id.Contains("0_0_0");

    /// <summary>The id of the level's lesson.</summary>
    public string ReturnID => id[..Math.Max(0, id.Length - LevelSuffixLength)];

    private static List<ConfigLessonLevelModel> Rows => ConfigManager.Rows<ConfigLessonLevelModel>();

    public static ConfigLessonLevelModel? GetLevelModel(string levelId) => Rows.Find(row => row.id == levelId);

    /// <summary>The following row, which may belong to the next lesson.</summary>
    public static ConfigLessonLevelModel? GetNextLevel(string levelId) =>
        Rows.SkipWhile(row => row.id != levelId).ElementAtOrDefault(1);

    public static string GetData(string levelId) => GetLevelModel(levelId)?.data ?? "";

    /// <summary>The rows of a "/"-separated list of level ids, in the list's order.</summary>
    public static List<ConfigLessonLevelModel> GetLevelsModel(string levels) =>
        [.. levels.Split('/').SelectMany(id => Rows.Where(row => row.id == id))];

    /// <summary>Every content id of those levels, duplicates and empty parts included.</summary>
    public static List<string> GetLevelAllSource(string levels) =>
        [.. GetLevelsModel(levels).SelectMany(level => level.data.Split('&', '|', '-', '/'))];

    /// <summary>Whether the screen is a mini-game that some level plays.</summary>
    public static bool ContainGameType(UIStatusName state) => Rows.Exists(row => row.gameId == (int)state);
}
