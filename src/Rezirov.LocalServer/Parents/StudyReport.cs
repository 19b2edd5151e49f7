namespace Rezirov.LocalServer.Parents;

/// <summary>The figures of the parents' report.</summary>
internal static class StudyReport
{
    public const string Speaking = "单词语音识别";

    /// <summary>A teaching lesson's id starts with this before its book's.</summary>
    private const string TeachingMark = "T";

    // The report screen finds its books and the axes of its two charts by exactly these texts, the books in this order.
    private static readonly string[] s_books = ["0", "1", "2"];
    private static readonly string[] s_skills = ["单词拼写", "拼写句子", Speaking, "单词音与图", "单词图与形", "单句"];
    private static readonly string[] s_abilities = ["观察力", "分析力", "表达力", "记忆力", "判断力", "反应力", "专注力", "理解力"];

    public static ParentsReportModel Build(Call call)
    {
        var answers = call.Store.Results.AnswersByGame(call.Account.Id).ToList();
        return new ParentsReportModel
        {
            rate = [.. s_books.Select(book => Progress(call, book))],
            learn = [.. s_skills.Select(skill => Errors(skill, game => game.teachType))],
            mixed = [.. s_abilities.Select(ability => Errors(ability, game => game.ability))],
            freq = PlayTime(call),
        };

        // The charts draw one minus the error, so what has not been practised yet stays at the centre.
        ParentReport Errors(string type, Func<GameRow, string> typeOf)
        {
            var played = answers.FindAll(row => call.Tables.Games.TryGetValue(row.Game, out var game) && typeOf(game) == type);
            var wrong = played.Sum(row => row.Wrong);
            var all = wrong + played.Sum(row => row.Items);
            return new ParentReport { type = type, error = all == 0 ? 1 : (double)wrong / all };
        }
    }

    /// <summary>
    /// A book's lessons, its teaching lesson among them, and those whose gift has been taken: the game's menu counts the same,
    /// so that the two agree.
    /// </summary>
    private static ParentReport Progress(Call call, string book)
    {
        var courses = call.View.Courses.FindAll(course => IsInBook(course.id));
        var done = courses.Count(course => course.status == (int)LessonState.GotGift);
        var count = call.Tables.Lessons.Keys.Count(IsInBook);
        return new ParentReport { book = book, count = count, doing = courses.Count - done, done = done };

        bool IsInBook(string lessonId) =>
            lessonId.Split('_') is [TeachingMark, var of, ..] ? of == book : lessonId.Split('_')[0] == book;
    }

    private static List<ParentReport> PlayTime(Call call)
    {
        var now = call.Now;
        var monday = Moment.MondayOf(now.Week);
        return
        [
            .. call.Store.Results.PlayTimes(call.Account.Id, since: monday)
                .Where(played => played.Day <= now.Today)
                .Select(played => new ParentReport { day = now.NoonOf(played.Day), duration = (int)played.Seconds }),
        ];
    }
}
