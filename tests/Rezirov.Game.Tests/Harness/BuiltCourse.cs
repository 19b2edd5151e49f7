namespace Rezirov.Game.Tests.Harness;

/// <summary>The built course, read without a game, for tests to draw their cases from.</summary>
internal static class BuiltCourse
{
    private static readonly ComponentCatalog s_components = new(typeof(Main).Assembly);

    public static List<ConfigLessonLevelModel> Levels { get; } = Read<ConfigLessonLevelModel>();

    public static List<ConfigLessonModel> Lessons { get; } = Read<ConfigLessonModel>();

    public static List<ConfigFurnitureModel> Furniture { get; } = Read<ConfigFurnitureModel>();

    /// <summary>
    /// Every game that a level uses; while working on one, REZIROV_GAMES narrows them to a comma-separated list of name
    /// fragments.
    /// </summary>
    public static IEnumerable<UIStatusName> Games => Levels.Select(level => (UIStatusName)level.gameId).Distinct().Order()
        .Where(game => (Environment.GetEnvironmentVariable("REZIROV_GAMES") ?? "").Split(',').Any($"{game}".Contains));

    public static string FirstLevelOf(UIStatusName game) => Levels.First(level => level.gameId == (int)game).id;

    /// <summary>
    /// The window class that the window manager attaches for a game, as its factory chooses it; null when there is none.
    /// </summary>
    public static Type? WindowClassOf(UIStatusName game) =>
        UIStatusFactory.ClassOf(game) is { } name ? s_components.Find($"{name}") : null;

    public static List<T> Read<T>() =>
        Json.Read<List<T>>(File.ReadAllText(Path.Combine(Repository.Content, "Resources", "Config", $"{typeof(T).Name}.json")))
            ?? [];
}
