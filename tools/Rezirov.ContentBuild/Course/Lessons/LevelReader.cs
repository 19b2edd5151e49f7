/*
 * Turns one entry under a lesson's "levels" into a Level. Read finds the game, checks that the
 * entry has just the lists the game takes, and lets Choose gather the items of each through Find.
 * The lesson's own lists must be full and the lesson in the syllabus by then.
 */
using YamlDotNet.RepresentationModel;

namespace Rezirov.ContentBuild.Course;

/// <summary>Reads a lesson's levels: which game, how many stars, and which words or sentences.</summary>
internal sealed class LevelReader(SourceFile file, Lesson lesson, Syllabus course)
{
    private const string All = "all";
    private const string OpeningMark = "...";

    public Level Read(YamlNode node, int number)
    {
        var fields = new YamlFields(file, node, ["game", "stars", .. Enum.GetValues<ItemKind>().Select(KeyOf)]);
        var game = course.Game(fields.Text("game"), fields.Origin);
        // This catches both sides: a list that the game needs and the level lacks, and one that
        // the game does not take.
        if (Enum.GetValues<ItemKind>().Any(kind => game.Kinds.Contains(kind) != (fields.Find(KeyOf(kind)) != null)))
            throw Refuse(fields, number, $"'{game.Name}' takes {string.Join(" and ", game.Kinds.Select(KeyOf))}, and no more.");
        if (!int.TryParse(fields.Text("stars"), out var stars) || stars < 1)
            throw Refuse(fields, number, "Give it one star or more.");

        // The lists follow the order of the game's kinds, and the first becomes the level's turns.
        var lists = game.Kinds.Select(kind => Choose(fields, kind)).ToList();
        return new Level($"{lesson.Id}_{number}", game, stars, lists, fields.Origin);
    }

    private List<CourseItem> Choose(YamlFields fields, ItemKind kind)
    {
        // A single value may stand without a list, as in "words: all".
        var entries = fields.Get(KeyOf(kind)) is YamlScalarNode single ? [single] : fields.List(KeyOf(kind));
        var chosen = entries.SelectMany(entry => Find(fields.TextOf(entry), kind, file.At(entry))).ToHashSet();
        // The set drops items named twice, and going through the syllabus gives table order,
        // whatever order the level is written in. Words of earlier lessons come first.
        return [.. course.Lessons.SelectMany(each => each.List(kind)).Where(chosen.Contains)];
    }

    /// <summary>A word is the latest one so written; sentences are this lesson's, by their word or by how they begin.</summary>
    private List<CourseItem> Find(string entry, ItemKind kind, SourceLocation origin)
    {
        if (entry == All)
            return [.. lesson.List(kind)];
        if (kind == ItemKind.Words)
            return [course.LatestWord(entry, origin)];
        if (kind == ItemKind.Songs)
            return lesson.Songs.Find(song => song.Name == entry) is { } song
                ? [song]
                : throw origin.Error($"This lesson has no song '{entry}'.");

        var found = lesson.List(kind).Where(sentence => entry.EndsWith(OpeningMark, StringComparison.Ordinal)
            ? sentence.Wording.StartsWith(entry[..^OpeningMark.Length], StringComparison.Ordinal)
            : sentence.Subject.Text == entry).ToList();
        return found.Count > 0 ? found : throw origin.Error($"None of this lesson's {KeyOf(kind)} fits '{entry}'.");
    }

    private ContentException Refuse(YamlFields fields, int number, string why) =>
        fields.Origin.Error($"Lesson {lesson.Id}, level {number}: {why}");

    private static string KeyOf(ItemKind kind) => kind.ToString().ToLowerInvariant();
}
