namespace Rezirov.LocalServer.Lessons;

/// <summary>Which lessons and levels of an account are open or won. A locked lesson has no record at all.</summary>
internal sealed class LessonProgress(Account account, GameTables tables)
{
    public const string TeachingLesson = "T_0_0";

    public Course? Find(string lessonId) => account.Player.cs.Find(course => course.id == lessonId);

    public Course Open(LessonRow lesson)
    {
        if (Find(lesson.id) is not { } course)
        {
            course = new Course { id = lesson.id, status = (int)LessonState.Open };
            account.Player.cs.Add(course);
        }

        course.check =
        [
            .. lesson.levels.Split('/').Where(tables.Levels.ContainsKey).Distinct()
                .Select(id => course.check.Find(level => level.id == id) ?? new Check { id = id }),
        ];
        Advance(course);
        return course;
    }

    /// <summary>Opens the teaching lesson, and takes up levels that were added to open lessons or removed from them.</summary>
    public void FollowTables()
    {
        foreach (var lesson in tables.Lessons.Values.Where(lesson => lesson.id == TeachingLesson || Find(lesson.id) is not null))
            Open(lesson);
    }

    public void Win(Course course, Check level)
    {
        level.status = (int)LevelState.Finish;
        level.count++;
        Advance(course);
    }

    /// <summary>Opens the first level that is not won. When there is none, the lesson earns the key to another one.</summary>
    private void Advance(Course course)
    {
        if (course.check.Find(level => level.status != (int)LevelState.Finish) is { } next)
        {
            next.status = (int)LevelState.Open;
        }
        else if (course is { status: (int)LessonState.Open, check.Count: > 0 })
        {
            course.status = (int)LessonState.GetGift;
            account.AddKeys(1);
        }
    }
}
