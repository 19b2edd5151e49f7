using Microsoft.Data.Sqlite;

namespace Rezirov.LocalServer.Neighbours;

/// <summary>Finds players for the neighbour map.</summary>
internal sealed class CardStore(SqliteConnection connection, SqliteTransaction transaction)
{
    /// <summary>
    /// The named players whose decoration value is closest to the account's. Reads twice that many rows at most.
    /// </summary>
    public IEnumerable<Card> Around(Account account, int count)
    {
        var place = new { account.Player.decorate, account.Player.id, count };
        var above = connection.Query<Card>(
            $"""
            SELECT {Card.Columns} FROM account WHERE listed AND (decorate, id) > (@decorate, @id)
            ORDER BY decorate, id LIMIT @count
            """,
            place, transaction: transaction);
        var below = connection.Query<Card>(
            $"""
            SELECT {Card.Columns} FROM account WHERE listed AND (decorate, id) < (@decorate, @id)
            ORDER BY decorate DESC, id DESC LIMIT @count
            """,
            place, transaction: transaction);
        return above.Concat(below).OrderBy(card => Math.Abs(card.Decorate - place.decorate)).Take(count);
    }
}
