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
    private readonly TempFolder m_folder = new();
    private readonly GameServer m_server;

    public BenchGame()
    {
        m_server = GameServer.Start(
            new ServerSettings { DataFolder = m_folder.PathOf("server"), ContentFolder = Repository.Content });
        Host = new HeadlessHost(new StageSettings
        {
            ContentFolder = Repository.Content,
            DataFolder = Directory.CreateDirectory(m_folder.PathOf("device")).FullName,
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
        m_folder.Dispose();
    }
}
