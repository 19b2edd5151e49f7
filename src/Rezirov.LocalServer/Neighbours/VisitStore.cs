/*
 * Keeps the visit table, in the transaction it is given. Record inserts or refreshes a guest's row
 * as unseen, the counts and Latest read it, and MarkSeen clears the unseen rows of a host.
 */
using Microsoft.Data.Sqlite;

namespace Rezirov.LocalServer.Neighbours;

/// <summary>The visitors' book of each tree: one row per guest, for their latest visit.</summary>
internal sealed class VisitStore(SqliteConnection connection, SqliteTransaction transaction)
{
    public const int Looked = -1;
    public const int Liked = 1;
    public const int Caught = 2;

    /// <summary>A like or a catch that the host has not seen yet outlasts a later plain visit.</summary>
    public void Record(Account host, Account guest, int behavior, long at)
    {
        if (host == guest || host.IsStoryCharacter)
            return;

        // In the update, bare behavior and seen mean the stored row. An unseen Liked followed by
        // Looked stays Liked with the new time; once seen, it becomes Looked. Liked and Caught
        // replace whatever is stored.
        connection.Execute(
            """
            INSERT INTO visit VALUES (@host, @guest, @behavior, @at, FALSE) ON CONFLICT DO UPDATE
            SET behavior = iif(@behavior = @Looked AND NOT seen, behavior, @behavior), at = @at, seen = FALSE
            """,
            new { host = host.Id, guest = guest.Id, behavior, at, Looked }, transaction: transaction);
    }

    public int CountAll(string host) =>
        connection.ExecuteScalar<int>("SELECT count(*) FROM visit WHERE host = @host", new { host }, transaction: transaction);

    public int CountUnseen(string host) =>
        connection.ExecuteScalar<int>(
            "SELECT count(*) FROM visit WHERE host = @host AND NOT seen", new { host }, transaction);

    public void MarkSeen(string host) =>
        connection.Execute(
            "UPDATE visit SET seen = TRUE WHERE host = @host AND NOT seen", new { host }, transaction);

    /// <summary>
    /// Name, picture and decorate come from the guest's account as it is now, not as it was at the
    /// visit.
    /// </summary>
    public IEnumerable<Visitor> Latest(string host, int count) => connection.Query<Visitor>(
        $"""
        SELECT {Card.Columns}, behavior, at FROM visit JOIN account ON id = guest
        WHERE host = @host ORDER BY at DESC LIMIT @count
        """,
        new { host, count }, transaction: transaction);

    public sealed class Visitor : Card
    {
        public int Behavior { get; init; }

        public long At { get; init; }
    }
}
