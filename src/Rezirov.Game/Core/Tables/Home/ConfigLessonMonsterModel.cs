namespace Rezirov.Game.Core;

/// <summary>A monster that lessons award.</summary>
public sealed class ConfigLessonMonsterModel
{
    public int id;
    public string name = "";

    /// <summary>Animation names separated by "/", after a first element that is not one.</summary>
    public string animation = "";

    public string introduce = "";

    /// <summary>Empty for a monster without lesson tasks.</summary>
    public string source = "";

    public int decorate;

    /// <summary>The lessons that award it, separated by the full-width semicolon.</summary>
    public string lessonIds = "";

    private List<string>? m_animations;

    public List<string> Animations => m_animations ??= [.. animation.Split('/').Skip(1)];

    private static List<ConfigLessonMonsterModel> Rows => ConfigManager.Rows<ConfigLessonMonsterModel>();

    public static ConfigLessonMonsterModel? GetModel(int monsterId) => Rows.Find(row => row.id == monsterId);

    public static string GetName(int monsterId) => GetModel(monsterId)?.name ?? "";

    public static string GetMonsterSource(int monsterId) => GetModel(monsterId)?.source ?? "";

    /// <summary>The second of the monster's animations.</summary>
    public static string GetAnimation(int monsterId) => GetModel(monsterId)?.Animations.ElementAtOrDefault(1) ?? "";

    public static string GetRandomAnimation(int monsterId) =>
        Utility.RandomSortList(Rows.FindLast(row => row.id == monsterId)?.Animations)?.FirstOrDefault() ?? "";
}
