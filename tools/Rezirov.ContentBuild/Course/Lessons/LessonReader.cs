/*
 * Builds a Lesson from its YAML file and puts it into the syllabus. Read takes the id from the
 * file's name, then fills words, questions, statements, songs and levels in that order, since
 * sentences and songs look up words, and levels choose from all the lists. Words are looked up
 * through the syllabus, so lessons must be read in teaching order. Mistakes are thrown as errors
 * that point at the file or the node.
 */
using System.Text.RegularExpressions;
using YamlDotNet.RepresentationModel;

namespace Rezirov.ContentBuild.Course;

/// <summary>Reads one lesson file. It may lean on the lessons before it, which are already in the syllabus.</summary>
internal sealed partial class LessonReader(SourceFile file, BuildPlan plan)
{
    private const string SamePictureAsBefore = "again";
    private const string PictureFolder = "course/pictures/";
    private const string SongSuffix = ".song";
    private const int FewestLevels = 4;
    private const int MostLevels = 7;

    private readonly YamlFields m_fields =
        new(file, file.ReadYaml(), "unit", "title", "name", "gift", "words", "statements", "questions", "songs", "levels");

    public void Read()
    {
        var lesson = new Lesson
        {
            Id = ReadId(),
            UnitName = m_fields.Text("unit"),
            Title = m_fields.Text("title"),
            Name = m_fields.Text("name"),
            Gift = ReadGift(),
            Origin = file.Start,
        };
        // The lesson joins the syllabus before its lists are filled, because LevelReader picks
        // items by going through the syllabus and would otherwise miss this lesson's own.
        plan.Course.Lessons.Add(lesson);

        var words = m_fields.Get("words") as YamlMappingNode ?? throw file.Start.Error("Write the words as 'word: picture'.");
        plan.ForEach(words, word => lesson.Words.Add(ReadWord(lesson, word.Key, word.Value)));
        plan.ForEach(m_fields.List("questions"), line => lesson.Questions.Add(ReadSentence(lesson, ItemKind.Questions, line)));
        plan.ForEach(m_fields.List("statements"), line => lesson.Statements.Add(ReadSentence(lesson, ItemKind.Statements, line)));
        plan.ForEach(m_fields.List("songs"), name => lesson.Songs.Add(ReadSong(lesson, name)));
        ReadLevels(lesson);
    }

    private string ReadId()
    {
        if (FileName().Match(file.Name) is not { Success: true } name)
            throw file.Start.Error("Name the file after its book, unit and lesson, one digit each: '1_2_4-colors.lesson.yaml'.");
        var id = name.Groups["id"].Value;
        // All ids of a lesson's items and levels begin with its id, so two lessons with one id
        // would clash in the tables.
        if (plan.Course.Lessons.Find(other => other.Id == id) is { } first)
            throw file.Start.Error($"Lesson {id} is already written in {first.Origin}. Rename one of them.");
        return id;
    }

    private int? ReadGift()
    {
        // No gift is allowed and gives null, but a gift that is not a whole number is an error.
        if (m_fields.Find("gift") is not { } gift)
            return null;

        return int.TryParse(m_fields.TextOf(gift), out var id) ? id : throw file.At(gift).Error("Write a furniture id here.");
    }

    private Word ReadWord(Lesson lesson, YamlNode key, YamlNode value)
    {
        var (text, picture, origin) = (m_fields.TextOf(key), m_fields.TextOf(value), file.At(key));
        // For "again" the word's own text is looked up as a picture name. The new word is not in
        // the list until it is built, so the picture comes from a word written before it. Number
        // is the place in the list, the same as at the end of the id.
        return new Word
        {
            Id = NextId(lesson, ItemKind.Words),
            Number = lesson.Words.Count + 1,
            Text = text,
            Picture = ReadPicture(picture == SamePictureAsBefore ? text : picture, origin),
            Origin = origin,
        };
    }

    private Sentence ReadSentence(Lesson lesson, ItemKind kind, YamlNode node)
    {
        var origin = file.At(node);
        if (MarkedSentence().Match(m_fields.TextOf(node)) is not { Success: true } line)
            throw origin.Error("Put the one word that the sentence teaches in brackets, and end it with a stop: I see a [cow].");

        // In "What is it? It's a [cow]. (things/cow)" the word is "cow", the text runs to the stop
        // after the bracket, and the picture is "things/cow". The brackets are only marks and are
        // taken out of the text.
        var word = plan.Course.LatestWord(line.Groups["word"].Value, origin);
        var text = line.Groups["text"].Value.Replace("[", "").Replace("]", "");
        // The split eats the "?", which is put back below: "What is it? It's a cow." gives "What
        // is it" and "It's a cow." Only the first "? " splits, so the answer may hold another.
        var parts = kind == ItemKind.Questions ? text.Split("? ", 2) : [text];
        if (kind == ItemKind.Questions && parts.Length == 1)
            throw origin.Error("Write the answer after the question: What is it? It's a [cow].");
        // A group that did not match has an empty value, not null, so its success must be asked
        // for.
        var noForm = line.Groups["no"] is { Success: true } no ? no.Value : null;
        if (kind == ItemKind.Questions && noForm != null)
            throw origin.Error("Only a statement has a false form after ' | '. A question's answer says yes or no itself.");

        // A statement has a single part, which becomes its Answer, and its Question is null.
        // Without a picture of its own, a sentence takes that of its word.
        return new Sentence
        {
            Id = NextId(lesson, kind),
            Question = kind == ItemKind.Questions ? parts[0] + "?" : null,
            Answer = parts[^1],
            NoForm = noForm,
            Word = word,
            Picture = line.Groups["picture"] is { Success: true } picture ? ReadPicture(picture.Value, origin) : word.Picture,
            Origin = origin,
        };
    }

    /// <summary>A song is written in a score of its own, named here; its key words must have been taught.</summary>
    private Song ReadSong(Lesson lesson, YamlNode node)
    {
        // The slash before the name keeps "rain" from finding "train.song".
        var (name, origin) = (m_fields.TextOf(node), file.At(node));
        var score = plan.Sources.EndingIn($"/{name}{SongSuffix}").FirstOrDefault()
            ?? throw origin.Error($"There is no score '{name}{SongSuffix}'. Write the song's tune and words in one.");
        var song = Song.Read(NextId(lesson, ItemKind.Songs), name, score);
        // A key word that cannot be found is an error of the score, so the look-up is given the
        // score's place, not the lesson's.
        song.KeyWords.AddRange(song.KeyTexts().Select(text => plan.Course.LatestWord(text, score.Start)));
        return song;
    }

    /// <summary>"stock:pig", a drawing such as "things/doll", or a word that has been taught.</summary>
    private string ReadPicture(string name, SourceLocation origin) =>
        name.Contains(':') ? name : name.Contains('/') ? PictureFolder + name : plan.Course.LatestWord(name, origin).Picture;

    private void ReadLevels(Lesson lesson)
    {
        var levels = m_fields.List("levels");
        // The teaching lesson thus has exactly four levels, and other lessons four to seven.
        var most = lesson.Id == Lesson.TeachingId ? FewestLevels : MostLevels;
        if (levels.Count < FewestLevels || levels.Count > most)
            throw file.Start.Error($"Lesson {lesson.Id} has {levels.Count} levels. Give it from {FewestLevels} to {most}.");

        var reader = new LevelReader(file, lesson, plan.Course);
        // Index counts from 0 and level numbers from 1. The number is the place in the file, not a
        // count of the levels read so far.
        plan.ForEach(levels.Index(), level => lesson.Levels.Add(reader.Read(level.Item, level.Index + 1)));
    }

    /// <summary>
    /// The third word of lesson 1_2_4 gets "1_2_4_1_3". The place comes from the list's present
    /// length, so each item must be added before the next one is read.
    /// </summary>
    private static string NextId(Lesson lesson, ItemKind kind) => $"{lesson.Id}_{(int)kind}_{lesson.List(kind).Count + 1}";

    /// <summary>
    /// After the id there must be a "-" or the end of the name, so "1_2_45" does not pass as lesson
    /// 1_2_4.
    /// </summary>
    [GeneratedRegex(@"^(?<id>T_0_0|\d_\d_\d)(-|$)")]
    private static partial Regex FileName();

    // A "_" would split a word in the tables. A statement may go on with " | " and the same said falsely of its picture.
    [GeneratedRegex(
        @"^(?<text>[^\[\]_|]*\[(?<word>[^\[\]_|]+)\][^\[\]_|]*[.!?])"
        + @"( \| (?<no>[^\[\]_|()]+[.!?]))?( \((?<picture>[^()]+)\))?$")]
    private static partial Regex MarkedSentence();
}
