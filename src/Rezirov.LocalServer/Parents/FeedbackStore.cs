using Microsoft.Data.Sqlite;

namespace Rezirov.LocalServer.Parents;

/// <summary>What parents have written, for whoever runs the server to read in the database.</summary>
internal sealed class FeedbackStore(SqliteConnection connection)
{
    public void Add(string account, FeedbackPayload feedback, long at) => connection.Execute(
        "INSERT INTO feedback VALUES (@account, @at, @payload)", new { account, at, payload = Json.Write(feedback) });
}
