using Microsoft.Data.Sqlite;
using System.Collections.Concurrent;

namespace Rezirov.LocalServer.Storage;

/// <summary>
/// The SQLite file and the one thread that uses it. Transactions run one after another, so rules need no locks.
/// Those that queue up while the disk is busy share the next commit, each inside a savepoint of its own.
/// </summary>
internal sealed class Database : IDisposable
{
    public const string FileName = "rezirov.db";
    private const int LargestBatch = 32;

    private readonly SqliteConnection m_connection;
    private readonly BlockingCollection<Job> m_queue = [];
    private readonly Thread m_thread;

    private Database(SqliteConnection connection)
    {
        m_connection = connection;
        m_thread = new Thread(Work) { Name = "Server database", IsBackground = true };
        m_thread.Start();
    }

    public static Database Open(string folder)
    {
        var path = Path.Combine(folder, FileName);
        var settings = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false };
        var connection = new SqliteConnection(settings.ToString());
        try
        {
            Directory.CreateDirectory(folder);
            connection.Open();
            Schema.Prepare(connection);
            return new Database(connection);
        }
        catch (Exception error) when (error is SqliteException or IOException or UnauthorizedAccessException
                                          or InvalidDataException)
        {
            connection.Dispose();
            throw new ServerStartException($"Cannot use {path}: {error.Message}", error);
        }
    }

    /// <summary>Runs <paramref name="work"/> whole or not at all. The task ends once its changes are on the disk.</summary>
    public async Task<T> Transact<T>(Func<Store, T> work)
    {
        var result = default(T);
        var job = new Job(store => result = work(store));
        m_queue.Add(job);
        await job.Done.Task.ConfigureAwait(false);
        return result!;
    }

    public void Dispose()
    {
        m_queue.CompleteAdding();
        m_thread.Join();
        m_connection.Dispose();
    }

    private void Work()
    {
        foreach (var first in m_queue.GetConsumingEnumerable())
        {
            List<Job> batch = [first];
            while (batch.Count < LargestBatch && m_queue.TryTake(out var next))
                batch.Add(next);

            Commit(batch);
            batch.ForEach(job => job.Finish());
        }
    }

    private void Commit(List<Job> batch)
    {
        try
        {
            using var transaction = m_connection.BeginTransaction();
            batch.ForEach(job => Run(job, transaction));
            transaction.Commit();
        }
        catch (Exception error)
        {
            batch.ForEach(job => job.Error = error);
        }
    }

    private void Run(Job job, SqliteTransaction transaction)
    {
        const string Savepoint = "request";
        transaction.Save(Savepoint);
        try
        {
            var store = new Store(m_connection);
            job.Work(store);
            store.Accounts.SaveChanges();
        }
        catch (Exception error)
        {
            job.Error = error;
            transaction.Rollback(Savepoint);
        }

        transaction.Release(Savepoint);
    }

    private sealed class Job(Action<Store> work)
    {
        public Action<Store> Work => work;

        public Exception? Error { get; set; }

        public TaskCompletionSource Done { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public void Finish()
        {
            if (Error is null)
                Done.SetResult();
            else
                Done.SetException(Error);
        }
    }
}
