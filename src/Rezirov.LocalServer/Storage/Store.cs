using Microsoft.Data.Sqlite;

namespace Rezirov.LocalServer.Storage;

/// <summary>The database as one transaction sees it.</summary>
internal sealed class Store(SqliteConnection connection)
{
    public AccountStore Accounts { get; } = new(connection);

    public CardStore Cards => new(connection);

    public ResultStore Results => new(connection);

    public MediaStore Media => new(connection);

    public VisitStore Visits => new(connection);

    public LikeStore Likes => new(connection);

    public RankingStore Ranking => new(connection);

    public FeedbackStore Feedback => new(connection);
}
