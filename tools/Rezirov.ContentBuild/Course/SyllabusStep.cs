/*
 * Fills the plan's course from the game and lesson files, then checks the levels and gives
 * pictures their aliases. The order matters: games are added first, lessons join them one by one,
 * and the checks and aliases read the finished course.
 */
namespace Rezirov.ContentBuild.Course;

/// <summary>Reads the games and the lessons, checks every level, and names the words' pictures for other steps.</summary>
public sealed class SyllabusStep : IBuildStep
{
    private const string WordPrefix = "word:";
    private const string LessonPrefix = "lesson:";

    public void Plan(BuildPlan plan)
    {
        var families = plan.Sources.EndingIn("/game.yaml");
        plan.ForEach(families, file => plan.ForEach(GameFile.Read(file), game => Add(game, plan.Course)));

        // False sorts before true, so names that start with TeachingId lead. The rest follow in
        // ordinal order, where "10" comes before "2".
        var lessons = plan.Sources.EndingIn(".lesson.yaml")
            .OrderBy(file => !file.Name.StartsWith(Lesson.TeachingId, StringComparison.Ordinal))
            .ThenBy(file => file.Name, StringComparer.Ordinal);
        plan.ForEach(lessons, file => new LessonReader(file, plan).Read());
        plan.ForEach(plan.Course.Levels, level => new LevelCheck(level, plan).Run());

        // A word taught in several lessons keeps the picture of the first.
        foreach (var word in plan.Course.Words.DistinctBy(word => word.Text))
            plan.Pictures.Aliases[WordPrefix + word.Key] = word.Picture;
        foreach (var lesson in plan.Course.Lessons.Where(lesson => lesson.Words.Count > 0))
            plan.Pictures.Aliases[LessonPrefix + lesson.Id] = lesson.Words[0].Picture;
    }

    private static void Add(GameEntry game, Syllabus course)
    {
        if (course.Games.Find(other => other.Id == game.Id || other.Name == game.Name) is { } first)
            throw game.Origin.Error($"The id or the name of game {game.Id}, '{game.Name}', is taken in {first.Origin}.");
        course.Games.Add(game);
    }
}
