using Microsoft.Data.Sqlite;

namespace Rezirov.LocalServer.Parents;

/// <summary>What parents have written, for whoever runs the server to read in the database.</summary>
internal sealed class FeedbackStore(SqliteConnection connection, SqliteTransaction transaction)
{
    public void Add(string account, FeedbackPayload feedback, long at) => connection.Execute(
        "INSERT INTO feedback VALUES (@account, @at, @payload)",
        new { account, at, payload = Json.Write(feedback) },
        transaction);

    /// <summary>How many suggestions the account has sent after the given time.</summary>
    public int CountSince(string account, long since) => connection.ExecuteScalar<int>(
        "SELECT count(*) FROM feedback WHERE account = @account AND at > @since", new { account, since }, transaction);
}
