using Microsoft.Data.Sqlite;

namespace Rezirov.LocalServer;

/// <summary>Everything that outlives a request: the settings, the tables and the database.</summary>
internal sealed class World : IDisposable
{
    private readonly Database m_database;
    private readonly Backups m_backups;
    private readonly Timer m_backupTimer;

    private World(ServerSettings settings, GameTables tables, Database database, Backups backups, DatabaseRecovery? recovery)
    {
        m_database = database;
        m_backups = backups;
        Recovery = recovery;
        Settings = settings;
        Tables = tables;
        Story = new StoryCast(settings.MascotId);
        Clips = new WordClips(settings.ContentFolder);
        Dice = settings.Seed is { } seed ? new Random(seed) : new Random();
        Enrolment = new Enrolment(settings.Clock);

        var sinceLast = settings.Clock.GetUtcNow() - (backups.Newest().FirstOrDefault()?.TakenAt ?? DateTimeOffset.MinValue);
        var firstBackup = sinceLast >= settings.BackupInterval ? TimeSpan.Zero : settings.BackupInterval - sinceLast;
        m_backupTimer = new Timer(_ => TakeBackup(), null, firstBackup, settings.BackupInterval);
    }

    public ServerSettings Settings { get; }

    public GameTables Tables { get; }

    public StoryCast Story { get; }

    public WordClips Clips { get; }

    public Enrolment Enrolment { get; }

    /// <summary>Only to be rolled inside a transaction: those never overlap.</summary>
    public Random Dice { get; }

    public Moment Now => new(Settings.Clock);

    /// <summary>What was done at the start with a damaged or missing database; null when nothing was.</summary>
    public DatabaseRecovery? Recovery { get; }

    private string DatabasePath => Path.Combine(Settings.DataFolder, Database.FileName);

    public static World Open(ServerSettings settings)
    {
        var tables = new GameTables(new TableFiles(settings.ContentFolder));
        var backups = new Backups(settings.DataFolder, settings.Clock);
        var recovery = Repair(settings, backups);
        var world = new World(settings, tables, Database.Open(settings.DataFolder), backups, recovery);
        world.MoveInStoryCast();
        return world;
    }

    /// <summary>
    /// Not awaited, so that the server listens while the characters move in: the start-up gate's first requests use no
    /// database, and every transaction after them waits its turn behind this one.
    /// </summary>
    private void MoveInStoryCast() => Transact(store => Story.MoveIn(store, Tables)).ContinueWith(
        failed => Settings.Log($"The story characters could not move in: {failed.Exception?.InnerException}"),
        CancellationToken.None, TaskContinuationOptions.OnlyOnFaulted, TaskScheduler.Default);

    /// <inheritdoc cref="Database.Waiting"/>
    public int TransactionsWaiting => m_database.Waiting;

    /// <inheritdoc cref="Database.Transact"/>
    public Task<T> Transact<T>(Func<Store, T> work) => m_database.Transact(work);

    /// <inheritdoc cref="Database.Read"/>
    public Task<T> Read<T>(Func<Store, T> work) => m_database.Read(work);

    public Task Transact(Action<Store> work) => m_database.Transact(store =>
    {
        work(store);
        return true;
    });

    /// <summary>Copies the database as it was left, so that a file damaged later loses nothing, and closes it.</summary>
    public void Dispose()
    {
        using (var stopped = new ManualResetEvent(false))
        {
            if (m_backupTimer.Dispose(stopped))
                stopped.WaitOne();
        }

        // Copied before the database closes, which then tidies its journal away after the copy's reading of it.
        TakeBackup();
        m_database.Dispose();
    }

    private static DatabaseRecovery? Repair(ServerSettings settings, Backups backups)
    {
        var path = Path.Combine(settings.DataFolder, Database.FileName);
        try
        {
            Directory.CreateDirectory(settings.DataFolder);
            return DatabaseRepair.Prepare(path, backups, settings.Clock);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new ServerStartException($"Cannot repair {path}: {error.Message}", error);
        }
    }

    private void TakeBackup()
    {
        try
        {
            m_backups.Take(DatabasePath);
        }
        catch (Exception error) when (error is SqliteException or IOException or UnauthorizedAccessException)
        {
            Settings.Log($"Could not copy the database to {Backups.FolderName}: {error.Message}");
        }
    }
}
