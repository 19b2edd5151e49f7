using Rezirov.Engine.Assets;
using Rezirov.Engine.Platform;
using Rezirov.Engine.Scene;
using Rezirov.Game.Core;
using Rezirov.Game.UI;
using Rezirov.LocalServer;
using Rezirov.LocalServer.Accounts;

namespace Rezirov.Bench;

/// <summary>A headless game signed in at the main menu of its own local server, as a returning player.</summary>
internal sealed class BenchGame : IDisposable
{
    private readonly TempFolder? m_folder;
    private readonly GameServer m_server;

    /// <param name="dataFolder">The folder of the device and its server, laid out as the desktop program keeps them.</param>
    public BenchGame(string? dataFolder = null)
    {
        m_folder = dataFolder is null ? new TempFolder() : null;
        dataFolder ??= m_folder!.Path;
        m_server = GameServer.Start(
            new ServerSettings { DataFolder = Path.Join(dataFolder, "Server"), ContentFolder = Repository.Content });
        Host = new HeadlessHost(new StageSettings
        {
            ContentFolder = Repository.Content,
            DataFolder = Directory.CreateDirectory(dataFolder).FullName,
            Version = "1.0.0",
            Components = new ComponentCatalog(typeof(Main).Assembly),
        });
        var settings = GameSettings.Load();
        settings.portal = m_server.PortalUrl;
        Host.Stage.Devices.Add(settings);

        var identity = m_server.Accounts.Create("乐乐");
        PlayerId = identity.id;
        m_server.Accounts.SkipBeginnersGuide(identity.id);
        PersistentManager.SaveObj(PersistentName.UserInfo, identity);
        Main.GameMain();
        Host.RunUntil(() => Sole<UIManager>.Instance?.CurrentStatusUI == UIStatusName.UIMainMenu);
    }

    public HeadlessHost Host { get; }

    public AccountAdmin Accounts => m_server.Accounts;

    public string PlayerId { get; }

    public void Dispose()
    {
        Host.Dispose();
        m_server.Dispose();
        m_folder?.Dispose();
    }
}
