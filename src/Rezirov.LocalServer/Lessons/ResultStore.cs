using Microsoft.Data.Sqlite;

namespace Rezirov.LocalServer.Lessons;

/// <summary>Every won lesson level, kept for the parents' report.</summary>
internal sealed class ResultStore(SqliteConnection connection)
{
    /// <summary>A level that seems to have taken longer was left lying, or timed by a wrong clock.</summary>
    private const int LongestLevelSeconds = 15 * 60;

    public void Add(string account, int game, LessonLevelEndPayload end, long at)
    {
        var result = end.data ?? new LevelResult();
        connection.Execute(
            "INSERT INTO result VALUES (@account, @at, @game, @items, @wrong, @seconds, @payload)",
            new
            {
                account,
                at,
                game,
                items = result.data.Count,
                wrong = result.data.Sum(answer => answer.w),
                seconds = (int)Math.Clamp((double)result.e - result.s, 0, LongestLevelSeconds),
                payload = Json.Write(end),
            });
    }

    public List<LessonLevelEndPayload> Of(string account) =>
    [
        .. connection.Query<string>("SELECT payload FROM result WHERE account = @account ORDER BY rowid", new { account })
            .Select(Json.Read<LessonLevelEndPayload>),
    ];

    public IEnumerable<(int Game, long Items, long Wrong)> AnswersByGame(string account) => connection.Query<(int, long, long)>(
        "SELECT game, sum(items), sum(wrong) FROM result WHERE account = @account GROUP BY game", new { account });

    public IEnumerable<(long At, int Seconds)> PlayTimes(string account, long since) => connection.Query<(long, int)>(
        "SELECT at, seconds FROM result WHERE account = @account AND at >= @since ORDER BY at", new { account, since });
}
