/*
 * Serves the posts that take a lesson from locked to finished: Buy spends a key to open it,
 * EndLevel records a won level, and ClaimGift opens the box once the levels are won. Requests are
 * checked before the account is changed, the changes to lessons go through LessonProgress and
 * LessonGift, and the reply is built last, from the changed account.
 */
namespace Rezirov.LocalServer.Lessons;

/// <summary>Unlocking a lesson, winning its levels and opening its gift.</summary>
internal static class LessonEndpoints
{
    /// <summary>As many stars as the in-game bar has slots for.</summary>
    private const int MostStars = 16;

    /// <summary>For lessons without a row in the seed table, so that a new lesson needs none.</summary>
    private const int UsualSeedAward = 10;

    private const int MostAnswers = 200;
    /// <summary>
    /// Together with MostAnswers this bounds the sum of wrong answers at 200 * 10,000 = 2,000,000,
    /// which fits the int that is graded and stored.
    /// </summary>
    private const int MostWrongAnswers = 10_000;

    /// <summary>Answers are named by word and sentence ids, and the game sends the detail empty.</summary>
    private const int LongestAnswerId = 64;
    private const int LongestDetail = 1024;

    public static BuyLessonReply Buy(Call call)
    {
        var lesson = Lesson(call, call.Form.Data);
        var progress = new LessonProgress(call.Account, call.Tables);
        // A lesson that is already open costs nothing, so a repeated request gets the same reply
        // even when no key is left.
        if (progress.Find(lesson.id) is null)
        {
            Refuse.Unless(call.Account.Keys.count > 0, Refusal.NoKey);
            call.Account.AddKeys(-1);
            progress.Open(lesson);
        }

        return new BuyLessonReply { cs = call.View.Courses, key = call.Account.Keys };
    }

    public static LessonLevelEndReply EndLevel(Call call)
    {
        var end = call.Form.Payload<LessonLevelEndPayload>();
        var answers = end.data?.data ?? [];
        // A null answer or a null id fails the pattern too. The limits also bound what is stored,
        // since the result store writes the whole payload to the database.
        Refuse.Unless(
            end.ys >= 0
                && (end.data?.dt ?? "").Length <= LongestDetail
                && answers.Count <= MostAnswers
                && answers.All(answer => answer is { w: >= 0 and <= MostWrongAnswers, id.Length: <= LongestAnswerId }),
            Refusal.BadPayload);

        var progress = new LessonProgress(call.Account, call.Tables);
        var course = progress.Find(end.lessonId) ?? throw new RefusedException(Refusal.WrongState);
        var level = course.check.Find(check => check.id == end.levelId);
        Refuse.Unless(call.Tables.Levels.TryGetValue(end.levelId, out var row), Refusal.BadPayload);
        // A level that the course lacks is null here and is refused like a locked one.
        Refuse.Unless(level is { status: not (int)LevelState.Lock }, Refusal.WrongState);

        // This must come before Win, which marks the level as finished; after it, a first win
        // would look like a replay and pay nothing. A replay earns no stars or seeds, but still
        // spends power and is recorded.
        var seeds = level.status == (int)LevelState.Finish ? 0 : PayFirstWin(call, end);
        progress.Win(course, level);
        Power.SpendOne(call.Player, call.Now.Seconds);
        call.Store.Results.Add(call.Account.Id, row.gameId, end, call.Now);
        return new LessonLevelEndReply
        {
            cs = call.View.Courses,
            ys = call.Player.ys,
            ft = call.View.Furniture,
            sd = seeds,
            seed = call.Player.seed,
            level = Grade(answers.Sum(answer => answer.w)),
        };
    }

    public static LessonGiftReply ClaimGift(Call call)
    {
        var lesson = Lesson(call, call.Form.Payload<LessonGiftPayload>().lessonId);
        var (monster, furniture) = new LessonGift(call.Account, call.Tables).Claim(lesson);
        return new LessonGiftReply
        {
            cs = call.View.Courses,
            ft = call.View.Furniture,
            ms = call.View.Monsters,
            msId = monster,
            ftId = furniture,
            decorate = call.Player.decorate,
        };
    }

    private static LessonRow Lesson(Call call, string id) =>
        call.Tables.Lessons.GetValueOrDefault(id) ?? throw new RefusedException(Refusal.BadPayload);

    private static int PayFirstWin(Call call, LessonLevelEndPayload end)
    {
        var seeds = call.Tables.Seeds.Find(row => row.lessonId == end.lessonId)?.gameAward ?? UsualSeedAward;
        // The game reports its own stars, so they are capped: 40 reported stars add 16. EndLevel
        // has already refused a negative number.
        call.Player.ys += Math.Min(end.ys, MostStars);
        call.Player.seed += seeds;
        return seeds;
    }

    /// <summary>1 is perfect, 2 great and 3 good.</summary>
    private static int Grade(int wrongAnswers) => wrongAnswers switch
    {
        0 => 1,
        <= 2 => 2,
        _ => 3,
    };
}
