using Microsoft.Data.Sqlite;
using System.Collections.Concurrent;

namespace Rezirov.LocalServer.Storage;

/// <summary>
/// The SQLite file and the one thread that uses it. Transactions run one after another, so rules need no locks.
/// Those that queue up while the disk is busy share the next commit, each inside a savepoint of its own. Long reads,
/// such as uploads fetched back, run on connections of their own beside it, so that they hold up no write.
/// </summary>
internal sealed class Database : IDisposable
{
    public const string FileName = "rezirov.db";
    private const int LargestBatch = 32;
    private const int ReadsAtOnce = 4;

    private static readonly string[] s_logSuffixes = ["-wal", "-shm", "-journal"];

    private readonly SqliteConnection m_connection;
    private readonly BlockingCollection<Job> m_queue = [];
    private readonly Thread m_thread;
    private readonly string m_reading;
    private readonly SemaphoreSlim m_readers = new(ReadsAtOnce);

    private Database(SqliteConnection connection, string path)
    {
        m_connection = connection;
        m_reading = new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadOnly }.ToString();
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
            KeepPrivate(folder, path);
            connection.Open();

            // SQLite opens a file that it may not write as read-only, and would then fail every change.
            if (SQLitePCL.raw.sqlite3_db_readonly(connection.Handle, "main") != 0)
                throw new IOException("it cannot be written to. Let this user write it, or give another data folder.");
            Schema.Prepare(connection);
            return new Database(connection, path);
        }
        catch (Exception error) when (error is SqliteException or IOException or UnauthorizedAccessException
                                          or InvalidDataException)
        {
            connection.Dispose();
            throw new ServerStartException($"Cannot use {path}: {error.Message}", error);
        }
    }

    /// <summary>
    /// The file holds the children's pictures and voices, so it and its folder are for the server's user alone. SQLite
    /// gives its log files the mode of the database file, which a new file gets before SQLite first opens it.
    /// </summary>
    private static void KeepPrivate(string folder, string path)
    {
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(folder);
            return;
        }

        const UnixFileMode Owner = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        Directory.CreateDirectory(folder, Owner | UnixFileMode.UserExecute);
        File.SetUnixFileMode(folder, Owner | UnixFileMode.UserExecute);
        var ownersOnly = new FileStreamOptions { Mode = FileMode.OpenOrCreate, Access = FileAccess.Read, UnixCreateMode = Owner };
        using (new FileStream(path, ownersOnly))
        {
        }

        foreach (var file in s_logSuffixes.Prepend("").Select(suffix => path + suffix).Where(File.Exists))
        {
            var mode = File.GetUnixFileMode(file);
            try
            {
                if ((mode & ~Owner) != 0)
                    File.SetUnixFileMode(file, mode & Owner);
            }
            catch (UnauthorizedAccessException)
            {
                // A file that may not be changed is reported below, as one that cannot be written.
            }
        }
    }

    /// <summary>The transactions that wait for the one thread, beside the batch that it is committing.</summary>
    public int Waiting => m_queue.Count;

    /// <summary>Runs <paramref name="work"/> whole or not at all. The task ends once its changes are on the disk.</summary>
    public async Task<T> Transact<T>(Func<Store, T> work)
    {
        var result = default(T);
        var job = new Job(store => result = work(store));
        m_queue.Add(job);
        await job.Done.Task.ConfigureAwait(false);
        return result!;
    }

    /// <summary>Runs <paramref name="work"/> on a snapshot of what has been committed. Nothing that it changes is kept.</summary>
    public async Task<T> Read<T>(Func<Store, T> work)
    {
        await m_readers.WaitAsync().ConfigureAwait(false);
        try
        {
            return await Task.Run(() =>
            {
                using var connection = new SqliteConnection(m_reading);
                connection.Open();
                using var snapshot = connection.BeginTransaction(deferred: true);
                return work(new Store(connection, snapshot));
            }).ConfigureAwait(false);
        }
        finally
        {
            m_readers.Release();
        }
    }

    public void Dispose()
    {
        m_queue.CompleteAdding();
        m_thread.Join();
        m_connection.Dispose();
        m_readers.Dispose();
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
            var store = new Store(m_connection, transaction);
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
