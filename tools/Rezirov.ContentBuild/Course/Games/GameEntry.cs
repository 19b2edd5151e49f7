namespace Rezirov.ContentBuild.Course;

/// <summary>A mini-game as the course knows it: its row of the game table, and what it asks of a level.</summary>
public sealed class GameEntry
{
    public required int Id { get; init; }

    /// <summary>What lesson files call it.</summary>
    public required string Name { get; init; }

    /// <summary>What the lesson's map calls it.</summary>
    public required string GameName { get; init; }

    public required IReadOnlyList<ItemKind> Kinds { get; init; }

    /// <summary>Games of one type share one first-play guide.</summary>
    public required int GameType { get; init; }

    public required string TeachType { get; init; }

    public required string Ability { get; init; }

    /// <summary>The game also asks for a word's clip by the word's text.</summary>
    public bool ClipsByText { get; init; }

    /// <summary>The game also asks for a statement's clip by the statement's bare id.</summary>
    public bool ClipsById { get; init; }

    /// <summary>Its family's rules, then its own. A level must keep them all.</summary>
    public required IReadOnlyList<LevelRules> Rules { get; init; }

    public required SourceLocation Origin { get; init; }

    public string DataType => string.Join('&', Kinds.Cast<int>());

    public int StarsPerItem => Rules.Select(rules => rules.StarsPerItem).LastOrDefault(stars => stars != null) ?? 1;
}
