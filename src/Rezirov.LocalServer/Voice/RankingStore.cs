/*
 * Keeps each player's current voice tree entry and answers two questions about a week: who leads,
 * and how many players stand above a score. The leaders come from voice, the counts from
 * voice_tally, which triggers on voice maintain.
 */
using Microsoft.Data.Sqlite;

namespace Rezirov.LocalServer.Voice;

/// <summary>The voice tree's ranking. No query here grows with the number of players.</summary>
internal sealed class RankingStore(SqliteConnection connection, SqliteTransaction transaction)
{
    /// <summary>
    /// Deletes and inserts instead of updating, because the tally's triggers fire only on those
    /// two: the old score loses a player and the new one gains one.
    /// </summary>
    public void Enter(Account account) => connection.Execute(
        "DELETE FROM voice WHERE account = @Id; INSERT INTO voice VALUES (@Id, @VoiceWeek, @score, @recordings)",
        new
        {
            account.Id,
            account.VoiceWeek,
            score = account.Recordings.Sum(recording => recording.Score),
            recordings = Json.Write(account.Recordings),
        }, transaction: transaction);

    /// <summary>
    /// CROSS JOIN makes SQLite read voice first, so its index supplies the order and LIMIT stops
    /// early.
    /// </summary>
    public IEnumerable<Contestant> Best(int week, int count) => connection.Query<RankedCard>(
            $"""
            SELECT {Card.Columns}, recordings FROM voice CROSS JOIN account ON id = account
            WHERE week = @week ORDER BY score DESC, account LIMIT @count
            """,
            new { week, count }, transaction: transaction)
        .Select(card => new Contestant(card, Json.Read<List<Recording>>(card.Recordings)));

    public (int All, int Better) Count(int week, int score)
    {
        // The comparison yields 1 or 0: with 3 players at 200 and 2 at 150, asking for 150 gives 5
        // and 3.
        var tally = connection.QuerySingle<Tally>(
            """
            SELECT coalesce(sum(players), 0) AS everyone, coalesce(sum(players * (score > @score)), 0) AS better
            FROM voice_tally WHERE week = @week
            """,
            new { week, score }, transaction: transaction);
        return (tally.Everyone, tally.Better);
    }

    /// <summary>A card with the recordings that rank it, as the JSON they are stored as.</summary>
    internal sealed class RankedCard : Card
    {
        public string Recordings { get; init; } = "";
    }

    internal sealed class Tally
    {
        public int Everyone { get; init; }

        public int Better { get; init; }
    }
}
