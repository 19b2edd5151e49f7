/*
 * Fills the plan's tables from the syllabus and gathers the media that the course needs. Plan
 * writes the game rows first, then takes the lessons in syllabus order: media of the items, item
 * rows, songs, the lesson with its levels, and last the extra files of its download. One
 * CourseMedia serves all lessons and the song tables, and AddSources asks it for each item's
 * files. Each row carries the origin of what it was made from.
 */
using Rezirov.ContentBuild.Sounds;
using Rezirov.Protocol;

namespace Rezirov.ContentBuild.Course;

/// <summary>Derives the course's tables, pictures and clips from the syllabus.</summary>
public sealed class CourseStep : IBuildStep
{
    public void Plan(BuildPlan plan)
    {
        // Sorting by id keeps the order of the rows apart from the order in which the games were
        // read.
        foreach (var game in plan.Course.Games.OrderBy(game => game.Id))
            AddGame(game, plan);

        var media = new CourseMedia(plan);
        var songs = new SongTables(plan, media);
        foreach (var lesson in plan.Course.Lessons)
        {
            // Items leaves out the songs, which go through SongTables two lines further down.
            plan.ForEach(lesson.Items, item => media.Add(item, lesson.Delivery));
            AddItems(lesson, plan);
            plan.ForEach(lesson.Songs, songs.Add);
            AddLesson(lesson, plan);
            AddSources(lesson, media, plan);
        }

        foreach (var level in plan.Course.Levels)
            media.AddOtherClipNames(level);
    }

    private static void AddGame(GameEntry game, BuildPlan plan) => plan.Tables.Add("ConfigGameLibraryModel", new
    {
        id = game.Id,
        gameName = game.GameName,
        teachType = game.TeachType,
        dataType = game.DataType,
        gameType = game.GameType,
        ability = game.Ability,
    }, game.Origin);

    private static void AddItems(Lesson lesson, BuildPlan plan)
    {
        foreach (var word in lesson.Words)
            plan.Tables.Add("ConfigWordLibraryModel", new { id = word.Id, word = word.Text }, word.Origin);

        foreach (var sentence in lesson.Questions.Concat(lesson.Statements))
        {
            var (id, answer) = (sentence.Id, Joined(sentence.Answer));
            // An answer that says no fills only the "no" column. Otherwise the answer is the
            // "yes", and the false form, or nothing, is the "no": "It's a cow. | It's a pig."
            // gives It's_a_cow. and It's_a_pig.
            var (yes, no) = sentence.IsNo ? ("", answer) : (answer, Joined(sentence.NoForm ?? ""));
            if (sentence.Question is { } question)
                plan.Tables.Add("ConfigAskLibraryModel", new { id, ask = Joined(question), yes, no }, sentence.Origin);
            else
                plan.Tables.Add("ConfigSayLibraryModel", new { id, yes, no }, sentence.Origin);
            plan.Tables.Add("ConfigMapWordModel", new { id, word = sentence.Word.Id }, sentence.Origin);
        }

        static string Joined(string text) => text.Replace(' ', '_');
    }

    private static void AddLesson(Lesson lesson, BuildPlan plan)
    {
        // A lesson without a gift gets 0 as both type and id. Level ids are joined as
        // "1_2_4_1/1_2_4_2".
        plan.Tables.Add("ConfigLessonModel", new
        {
            id = lesson.Id,
            levels = string.Join('/', lesson.Levels.Select(level => level.Id)),
            title = lesson.Title,
            unitName = lesson.UnitName,
            name = lesson.Name,
            sign = "",
            giftType = lesson.Gift is null ? 0 : (int)GiftType.Furniture,
            giftId = lesson.Gift ?? 0,
        }, lesson.Origin);

        foreach (var level in lesson.Levels)
        {
            var row = new { id = level.Id, gameId = level.Game.Id, data = level.Data, star = level.Stars };
            plan.Tables.Add("ConfigLessonLevelModel", row, level.Origin);
        }
    }

    /// <summary>A lesson's download finds the files of its levels' ids by itself. These are the others it needs.</summary>
    private static void AddSources(Lesson lesson, CourseMedia media, BuildPlan plan)
    {
        var played = lesson.Levels.SelectMany(level => level.Items).ToList();
        var taught = played.SelectMany(item => item is Song song ? song.KeyWords : [item.Subject]);
        // Files of played items are taken out, as the download finds those itself. Except also
        // drops repeats, so a word that is both listed and taught gives its files once. The map's
        // picture is put in front afterwards: lesson 1_2_4 gets "UIUnitMap1_2.jpg".
        var files = lesson.Words.Concat(taught).SelectMany(media.FilesOf)
            .Except(played.SelectMany(media.FilesOf))
            .Prepend($"UIUnitMap{lesson.Unit}.jpg");
        foreach (var file in files)
        {
            // The extension keeps its dot: "UIUnitMap1_2" and ".jpg".
            var (source, extension) = (Path.GetFileNameWithoutExtension(file), Path.GetExtension(file));
            plan.Tables.Add("ConfigLessonSourceModel", new { lessonId = lesson.Id, source, extension }, lesson.Origin);
        }
    }
}
