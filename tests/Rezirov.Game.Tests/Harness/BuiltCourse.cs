namespace Rezirov.Game.Tests.Harness;

/// <summary>The built course, read without a game, for tests to draw their cases from.</summary>
internal static class BuiltCourse
{
    public static List<ConfigLessonLevelModel> Levels { get; } = Read<ConfigLessonLevelModel>();

    public static List<ConfigLessonModel> Lessons { get; } = Read<ConfigLessonModel>();

    public static List<ConfigFurnitureModel> Furniture { get; } = Read<ConfigFurnitureModel>();

    /// <summary>The course's games; while working on one, REZIROV_GAMES narrows them to a comma-separated list of name fragments.</summary>
    public static IEnumerable<UIStatusName> Games => Levels.Select(level => (UIStatusName)level.gameId).Distinct().Order()
        .Where(game => typeof(Main).Assembly.GetType($"Rezirov.Game.Games.{ClassOf(game)}") is not null)
        .Where(game => (Environment.GetEnvironmentVariable("REZIROV_GAMES") ?? "").Split(',').Any($"{game}".Contains));

    public static string FirstLevelOf(UIStatusName game) => Levels.First(level => level.gameId == (int)game).id;

    private static UIStatusName ClassOf(UIStatusName game) => game switch
    {
        UIStatusName.UITurnCardGame2 => UIStatusName.UITurnCardGame,
        UIStatusName.UITrainWord2 => UIStatusName.UITrainWord,
        UIStatusName.UIDropBall4Row => UIStatusName.UIDropBall,
        UIStatusName.UIKitchen or UIStatusName.UIWashAnimal => UIStatusName.UILaboratory,
        UIStatusName.UICutThingBread => UIStatusName.UICutThing,
        UIStatusName.UIBigShake => UIStatusName.UIBigShakeFruit,
        UIStatusName.UIThreeBoxGuess => UIStatusName.UIThreeCupGuess,
        UIStatusName.UISongPicture_book0_1 => UIStatusName.UISongPicture,
        _ => game,
    };

    public static List<T> Read<T>() =>
        Json.Read<List<T>>(File.ReadAllText(Path.Combine(Repository.Content, "Resources", "Config", $"{typeof(T).Name}.json"))) ?? [];
}
