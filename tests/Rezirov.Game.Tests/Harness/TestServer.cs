using Rezirov.LocalServer;
using Rezirov.LocalServer.Accounts;

namespace Rezirov.Game.Tests.Harness;

/// <summary>The real game server on loopback, with a clock and a folder that the games playing against it share.</summary>
internal sealed class TestServer : IDisposable
{
    private readonly TempFolder m_folder = new();
    private readonly GameServer m_server;
    private int m_deviceCount;

    /// <param name="cheats">Whether the developers' cheat requests are answered.</param>
    public TestServer(string? contentFolder = null, bool cheats = false) => m_server = GameServer.Start(new ServerSettings
    {
        DataFolder = m_folder.PathOf("server"),
        ContentFolder = contentFolder ?? Repository.Content,
        Clock = Time,
        Seed = 1,
        Cheats = cheats,
    });

    public VirtualTime Time { get; } = new();
    public AccountAdmin Accounts => m_server.Accounts;
    public string Address => m_server.Address;
    public string PortalUrl => m_server.PortalUrl;

    /// <inheritdoc cref="GameServer.Activity"/>
    public string Activity => m_server.Activity;

    /// <summary>An empty data folder, as a new device has.</summary>
    public string NewDeviceFolder() => Directory.CreateDirectory(m_folder.PathOf($"device{++m_deviceCount}")).FullName;

    public void Dispose()
    {
        m_server.Dispose();
        m_folder.Dispose();
    }
}
