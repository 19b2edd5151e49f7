using Microsoft.Data.Sqlite;

namespace Rezirov.LocalServer.Storage;

/// <summary>The database as one transaction sees it. Every command is given the transaction: none runs outside it.</summary>
internal sealed class Store(SqliteConnection connection, SqliteTransaction transaction)
{
    public AccountStore Accounts { get; } = new(connection, transaction);

    public CardStore Cards => new(connection, transaction);

    public ResultStore Results => new(connection, transaction);

    public MediaStore Media => new(connection, transaction);

    public VisitStore Visits => new(connection, transaction);

    public LikeStore Likes => new(connection, transaction);

    public RankingStore Ranking => new(connection, transaction);

    public FeedbackStore Feedback => new(connection, transaction);
}
