namespace Rezirov.LocalServer;

/// <summary>Everything that outlives a request: the settings, the tables and the database.</summary>
internal sealed class World : IDisposable
{
    private readonly Database m_database;

    private World(ServerSettings settings, GameTables tables, Database database)
    {
        m_database = database;
        Settings = settings;
        Tables = tables;
        Story = new StoryCast(settings.MascotId);
        Clips = new WordClips(settings.ContentFolder);
        Dice = settings.Seed is { } seed ? new Random(seed) : new Random();
        Enrolment = new Enrolment(settings.Clock);
    }

    public ServerSettings Settings { get; }

    public GameTables Tables { get; }

    public StoryCast Story { get; }

    public WordClips Clips { get; }

    public Enrolment Enrolment { get; }

    /// <summary>Only to be rolled inside a transaction: those never overlap.</summary>
    public Random Dice { get; }

    public Moment Now => new(Settings.Clock);

    public static World Open(ServerSettings settings)
    {
        var tables = new GameTables(new TableFiles(settings.ContentFolder));
        var world = new World(settings, tables, Database.Open(settings.DataFolder));
        world.Transact(store => world.Story.MoveIn(store, tables)).GetAwaiter().GetResult();
        return world;
    }

    /// <inheritdoc cref="Database.Transact"/>
    public Task<T> Transact<T>(Func<Store, T> work) => m_database.Transact(work);

    /// <inheritdoc cref="Database.Read"/>
    public Task<T> Read<T>(Func<Store, T> work) => m_database.Read(work);

    public Task Transact(Action<Store> work) => m_database.Transact(store =>
    {
        work(store);
        return true;
    });

    public void Dispose() => m_database.Dispose();
}
