using Rezirov.Game.Core;
using Rezirov.Game.Services;
using Rezirov.LocalServer;

namespace Rezirov.Desktop.Launch;

/// <summary>The game's own server, which starts in the background while the window opens.</summary>
internal sealed class EmbeddedServer : IDisposable
{
    private readonly DataFolder m_data;
    private readonly Task<GameServer> m_starting;

    public EmbeddedServer(GameOptions options, GameSettings game, LogFile log)
    {
        m_data = DataFolder.ClaimForServer(options.DataFolder);
        var settings = ServerLauncher.SettingsFor(m_data, game, options.Cheats)
            with
        { Log = text => log.Write($"Server: {text}") };
        m_starting = Task.Run(() => GameServer.StartAsync(settings));
    }

    /// <exception cref="ServerStartException">The server could not start.</exception>
    public string WaitForPortal() => m_starting.GetAwaiter().GetResult().PortalUrl;

    /// <summary>
    /// Waits for the server, and says what the parent must be told of its start: a repaired database, or why there is no
    /// server at all, in which case the portal stays empty. Null when all is well.
    /// </summary>
    public SavedDataNotice? WaitForPortal(GameSettings settings)
    {
        try
        {
            settings.portal = WaitForPortal();
        }
        catch (ServerStartException error)
        {
            return new SavedDataNotice(RestoredFrom: null, SetAside: null, CannotStart: error.Message);
        }

        return m_starting.Result.Recovery is { } recovery
            ? new SavedDataNotice(recovery.RestoredFrom?.ToLocalTime().DateTime, recovery.SetAside)
            : null;
    }

    public void Dispose()
    {
        Task.WaitAny(m_starting);
        if (m_starting.IsCompletedSuccessfully)
            m_starting.Result.Dispose();
        m_data.Dispose();
    }
}
