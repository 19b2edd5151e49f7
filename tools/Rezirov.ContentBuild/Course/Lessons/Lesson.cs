namespace Rezirov.ContentBuild.Course;

public sealed class Lesson
{
    public const string TeachingId = "T_0_0";

    private const string FirstUnit = "0_1";

    /// <summary>Book, unit and lesson: "1_2_4".</summary>
    public required string Id { get; init; }

    public required string UnitName { get; init; }

    public required string Title { get; init; }

    public required string Name { get; init; }

    /// <summary>The id of the furniture in the box at the lesson's end.</summary>
    public int? Gift { get; init; }

    public required SourceLocation Origin { get; init; }

    public List<Word> Words { get; } = [];

    public List<Sentence> Questions { get; } = [];

    public List<Sentence> Statements { get; } = [];

    public List<Song> Songs { get; } = [];

    public List<Level> Levels { get; } = [];

    public IEnumerable<CourseItem> Items => [.. Words, .. Questions, .. Statements];

    /// <summary>Book and unit: "1_2".</summary>
    public string Unit => Id[..Id.LastIndexOf('_')];

    /// <summary>A child's first lessons need no download.</summary>
    public Delivery Delivery => Id == TeachingId || Unit == FirstUnit ? Delivery.Packaged : Delivery.Served;

    public IReadOnlyList<CourseItem> List(ItemKind kind) => kind switch
    {
        ItemKind.Words => Words,
        ItemKind.Questions => Questions,
        ItemKind.Statements => Statements,
        _ => Songs,
    };
}
