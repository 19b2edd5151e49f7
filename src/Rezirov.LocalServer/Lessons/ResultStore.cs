using Microsoft.Data.Sqlite;

namespace Rezirov.LocalServer.Lessons;

/// <summary>
/// Won lesson levels, for the parents' report: running totals of answers per game and of play time per day, and the
/// latest few results of each level as they were sent.
/// </summary>
internal sealed class ResultStore(SqliteConnection connection, SqliteTransaction transaction)
{
    /// <summary>A replayed level keeps only its latest results, so that replays cannot fill the database.</summary>
    public const int KeptPerLevel = 3;

    /// <summary>The report shows this week, and the week before it is kept for a clock that has gone back.</summary>
    private const int DaysKept = 2 * Moment.DaysInWeek;

    /// <summary>A level that seems to have taken longer was left lying, or timed by a wrong clock.</summary>
    private const int LongestLevelSeconds = 15 * 60;

    private const string AddOne = """
        INSERT INTO result (account, at, game, items, wrong, seconds, payload, level)
        VALUES (@account, @at, @game, @items, @wrong, @seconds, @payload, @level);
        DELETE FROM result WHERE account = @account AND level = @level AND rowid NOT IN
            (SELECT rowid FROM result WHERE account = @account AND level = @level ORDER BY rowid DESC LIMIT @KeptPerLevel);
        INSERT INTO result_total VALUES (@account, @game, @items, @wrong)
            ON CONFLICT DO UPDATE SET items = items + excluded.items, wrong = wrong + excluded.wrong;
        INSERT INTO play_day VALUES (@account, @day, @seconds)
            ON CONFLICT DO UPDATE SET seconds = seconds + excluded.seconds;
        DELETE FROM play_day WHERE account = @account AND day < @day - @DaysKept;
        """;

    public void Add(string account, int game, LessonLevelEndPayload end, Moment now)
    {
        var result = end.data ?? new LevelResult();
        connection.Execute(AddOne, new
        {
            account,
            at = now.Seconds,
            game,
            items = result.data.Count,
            wrong = result.data.Sum(answer => answer.w),
            seconds = (int)Math.Clamp((double)result.e - result.s, 0, LongestLevelSeconds),
            payload = Json.Write(end),
            level = end.levelId,
            day = now.Today.DayNumber,
            KeptPerLevel,
            DaysKept,
        }, transaction: transaction);
    }

    public List<LessonLevelEndPayload> Of(string account) =>
    [
        .. connection.Query<string>(
                "SELECT payload FROM result WHERE account = @account ORDER BY rowid", new { account }, transaction)
            .Select(Json.Read<LessonLevelEndPayload>),
    ];

    public IEnumerable<(int Game, long Items, long Wrong)> AnswersByGame(string account) => connection.Query<GameTotal>(
            "SELECT game, items, wrong FROM result_total WHERE account = @account", new { account }, transaction: transaction)
        .Select(total => (total.Game, total.Items, total.Wrong));

    /// <summary>The seconds played on each day from the given one on.</summary>
    public IEnumerable<(DateOnly Day, long Seconds)> PlayTimes(string account, DateOnly since) =>
        connection.Query<PlayDay>(
                "SELECT day, seconds FROM play_day WHERE account = @account AND day >= @since ORDER BY day",
                new { account, since = since.DayNumber }, transaction: transaction)
            .Select(day => (DateOnly.FromDayNumber(day.Day), day.Seconds));

    // Rows are read into classes by their columns' names: the compiled queries read no tuples.
    internal sealed class GameTotal
    {
        public int Game { get; init; }

        public long Items { get; init; }

        public long Wrong { get; init; }
    }

    internal sealed class PlayDay
    {
        public int Day { get; init; }

        public long Seconds { get; init; }
    }
}
