using System.Text;

namespace Rezirov.Game.Tests.Core;

/// <summary>A launch with the log on and no content or objects but those that the test puts there.</summary>
internal sealed class BareGame : IDisposable
{
    public BareGame() => Host = Launch();

    public TempFolder Folder { get; } = new();

    public HeadlessHost Host { get; private set; }

    public IEnumerable<string> Log => Host.Log.Select(entry => entry.Message);

    /// <summary>Ends the launch and begins another on the same files.</summary>
    public void Restart()
    {
        Host.Dispose();
        Host = Launch();
    }

    public T Add<T>() where T : Component, new() => new Node(typeof(T).Name).Add<T>();

    /// <summary>Packages a table.</summary>
    public void Table<T>(params T[] rows) => Resource($"Config/{typeof(T).Name}.json", Json.Write(rows));

    public void Resource(string path, string text) => Folder.Write($"content/Resources/{path}", Encoding.UTF8.GetBytes(text));

    public void Dispose()
    {
        Host.Dispose();
        Folder.Dispose();
    }

    private HeadlessHost Launch()
    {
        var host = new HeadlessHost(new StageSettings
        {
            ContentFolder = Folder.PathOf("content"),
            DataFolder = Folder.PathOf("data"),
            Components = new ComponentCatalog(typeof(Player).Assembly),
        });
        host.Stage.Devices.Add(new GameSettings { cipherKey = "test-key", cipherVector = "a vector", channel = "desktop" });
        Debuger.EnableLog = true;
        return host;
    }
}
