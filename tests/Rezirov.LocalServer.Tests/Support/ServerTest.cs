using Microsoft.Extensions.Time.Testing;
using System.Collections.Concurrent;

namespace Rezirov.LocalServer.Tests;

/// <summary>Gives each test a server of its own on <see cref="SmallCourse"/>, at nine on a Monday morning in China.</summary>
public abstract class ServerTest : IDisposable
{
    private readonly ConcurrentQueue<string> m_faults = [];

    protected ServerTest()
    {
        Clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("China", TimeSpan.FromHours(8), null, null));
        Settings = new ServerSettings
        {
            DataFolder = Folder.PathOf("data"),
            ContentFolder = SmallCourse.WriteTo(Folder),
            Clock = Clock,
            Log = m_faults.Enqueue,
        };
        Server = GameServer.Start(Settings);
    }

    internal TempFolder Folder { get; } = new();

    protected FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2027, 1, 4, 1, 0, 0, TimeSpan.Zero));

    protected ServerSettings Settings { get; }

    protected GameServer Server { get; private set; }

    public void Dispose()
    {
        Server.Dispose();
        Folder.Dispose();
        Assert.Empty(m_faults);
    }

    internal Client Stranger() => new(Server.Address);

    /// <param name="sender">How the child's requests travel, if not as everyone else's.</param>
    internal Client Child(string name = "Mia", HttpClient? sender = null)
    {
        var identity = Server.Accounts.Create(name);
        return new Client(Server.Address) { Id = identity.id, Token = identity.t, Sender = sender ?? Client.Http };
    }

    internal void Restart(ServerSettings settings, params Client[] clients)
    {
        Server.Dispose();
        Server = GameServer.Start(settings);
        Array.ForEach(clients, client => client.Address = Server.Address);
    }

    protected void PassDays(int days) => Clock.Advance(TimeSpan.FromDays(days));

    protected Task<string> Get(string path) => Client.Http.GetStringAsync($"{Server.Address}/{path}");

    /// <summary>The database with its log, as anyone who can read the data folder would find it.</summary>
    protected string StoredText() => string.Concat(Directory.GetFiles(Settings.DataFolder).Select(path =>
    {
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd();
    }));
}
