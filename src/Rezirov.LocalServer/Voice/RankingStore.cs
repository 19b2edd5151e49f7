using Microsoft.Data.Sqlite;

namespace Rezirov.LocalServer.Voice;

/// <summary>The voice tree's ranking. No query here grows with the number of players.</summary>
internal sealed class RankingStore(SqliteConnection connection)
{
    public void Enter(Account account) => connection.Execute(
        "DELETE FROM voice WHERE account = @Id; INSERT INTO voice VALUES (@Id, @VoiceWeek, @score, @recordings)",
        new
        {
            account.Id,
            account.VoiceWeek,
            score = account.Recordings.Sum(recording => recording.Score),
            recordings = Json.Write(account.Recordings),
        });

    public IEnumerable<Contestant> Best(int week, int count) => connection.Query<Card, string, Contestant>(
        $"""
        SELECT {Card.Columns}, recordings FROM voice CROSS JOIN account ON id = account
        WHERE week = @week ORDER BY score DESC, account LIMIT @count
        """,
        (card, recordings) => new Contestant(card, Json.Read<List<Recording>>(recordings)),
        new { week, count },
        splitOn: "recordings");

    public (int All, int Better) Count(int week, int score) => connection.QuerySingle<(int, int)>(
        "SELECT coalesce(sum(players), 0), coalesce(sum(players * (score > @score)), 0) FROM voice_tally WHERE week = @week",
        new { week, score });
}
