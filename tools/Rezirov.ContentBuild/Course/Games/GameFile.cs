/*
 * Turns one YAML file into the entries of a family of games. The same class holds the family at
 * the top and each game in its list, so a null means "not said here". Complete takes a game's own
 * value, then the family's, and throws a ContentException if a needed one is in neither.
 */
namespace Rezirov.ContentBuild.Course;

/// <summary>A "game.yaml" as it is written. What stands at its top holds for each game that does not say otherwise.</summary>
internal sealed class GameFile
{
    public int? Id { get; set; }

    public string? Name { get; set; }

    public string? GameName { get; set; }

    public string? DataType { get; set; }

    public int? GameType { get; set; }

    public string? TeachType { get; set; }

    public string? Ability { get; set; }

    public bool? ClipsByText { get; set; }

    public bool? ClipsById { get; set; }

    /// <summary>
    /// Unlike the other keys, a game's rules do not replace the family's. Both sets are kept,
    /// family first.
    /// </summary>
    public LevelRules? Rules { get; set; }

    public List<GameFile> Games { get; set; } = [];

    public static IEnumerable<GameEntry> Read(SourceFile file)
    {
        var family = file.ReadYaml<GameFile>();
        // Select is lazy, so a missing key throws only when the caller goes through the entries.
        return family.Games.Select(game => game.Complete(family, file.Start));
    }

    private GameEntry Complete(GameFile family, SourceLocation origin)
    {
        return new GameEntry
        {
            Id = Id ?? throw Missing("id"),
            Name = Name ?? throw Missing("name"),
            GameName = GameName ?? family.GameName ?? throw Missing("gameName"),
            Kinds = ReadKinds(DataType ?? family.DataType ?? throw Missing("dataType"), origin),
            GameType = GameType ?? family.GameType ?? throw Missing("gameType"),
            TeachType = TeachType ?? family.TeachType ?? throw Missing("teachType"),
            Ability = Ability ?? family.Ability ?? throw Missing("ability"),
            ClipsByText = ClipsByText ?? family.ClipsByText ?? false,
            ClipsById = ClipsById ?? family.ClipsById ?? false,
            Rules = [.. new[] { family.Rules, Rules }.OfType<LevelRules>()],
            Origin = origin,
        };

        ContentException Missing(string key) => origin.Error($"Give the game {Name ?? Id.ToString()} its '{key}'.");
    }

    /// <summary>
    /// The list is checked first because Enum.Parse would take any number. The order counts:
    /// "1&amp;3" gives Words, then Statements, and the first kind supplies a level's turns.
    /// </summary>
    private static ItemKind[] ReadKinds(string dataType, SourceLocation origin) =>
        dataType is "1" or "2" or "3" or "4" or "1&2" or "1&3"
        ? [.. dataType.Split('&').Select(Enum.Parse<ItemKind>)]
        : throw origin.Error($"The dataType '{dataType}' is not one that lessons can fill. Use 1, 2, 3, 4, 1&2 or 1&3.");
}
