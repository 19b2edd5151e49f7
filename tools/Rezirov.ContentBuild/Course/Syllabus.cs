namespace Rezirov.ContentBuild.Course;

/// <summary>The games and the lessons, in course order, for any step that has to agree with them.</summary>
public sealed class Syllabus
{
    public List<GameEntry> Games { get; } = [];

    public List<Lesson> Lessons { get; } = [];

    public IEnumerable<Word> Words => Lessons.SelectMany(lesson => lesson.Words);

    public IEnumerable<Level> Levels => Lessons.SelectMany(lesson => lesson.Levels);

    public GameEntry Game(string name, SourceLocation from) => Games.Find(game => game.Name == name)
        ?? throw from.Error($"There is no game '{name}'.{Spelling.Suggest(name, Games.Select(game => game.Name))}");

    /// <summary>What a scene has to show: the items of its game's level.</summary>
    public IReadOnlyList<CourseItem> SceneOf(string game, SourceLocation from)
    {
        var entry = Game(game, from);
        return Levels.FirstOrDefault(level => level.Game == entry)?.Turns ?? throw from.Error($"No level plays '{game}'.");
    }

    /// <summary>The word as it was taught last. Case is ignored, since a sentence may give it a capital.</summary>
    internal Word LatestWord(string text, SourceLocation from) =>
        Words.LastOrDefault(word => word.Text.Equals(text, StringComparison.OrdinalIgnoreCase)) ?? throw from.Error(
            $"'{text}' is not taught in this lesson or before it.{Spelling.Suggest(text, Words.Select(word => word.Text))}");
}
