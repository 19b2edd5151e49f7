using Microsoft.Data.Sqlite;

namespace Rezirov.LocalServer.Neighbours;

/// <summary>Who likes whose tree. This is kept apart from the accounts, because every child likes the mascot's.</summary>
internal sealed class LikeStore(SqliteConnection connection, SqliteTransaction transaction)
{
    private const int MostListed = 100;

    /// <summary>False when the guest had liked the tree before.</summary>
    public bool Add(string host, string guest) =>
        connection.Execute("INSERT OR IGNORE INTO liking VALUES (@host, @guest)", new { host, guest }, transaction) > 0;

    public bool Exists(string host, string guest) =>
        connection.ExecuteScalar<bool>(
            "SELECT count(*) FROM liking WHERE host = @host AND guest = @guest", new { host, guest }, transaction);

    /// <summary>A bounded list of likers. The game only ever looks for its own player in it, who is never cut off.</summary>
    public List<string> Likers(string host, string including) =>
    [
        .. connection.Query<string>(
            """
            SELECT guest FROM liking WHERE host = @host AND guest = @including
            UNION SELECT * FROM (SELECT guest FROM liking WHERE host = @host LIMIT @MostListed)
            """,
            new { host, including, MostListed }, transaction: transaction),
    ];
}
