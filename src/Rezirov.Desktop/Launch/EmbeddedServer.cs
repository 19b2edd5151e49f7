using Rezirov.Game.Core;
using Rezirov.Game.Services;
using Rezirov.LocalServer;

namespace Rezirov.Desktop.Launch;

/// <summary>The game's own server, which starts in the background while the window opens and the movie plays.</summary>
internal sealed class EmbeddedServer : IDisposable
{
    private const string PortalPayloadField = "d";

    private readonly DataFolder m_data;
    private readonly Task<GameServer> m_starting;
    private readonly Task m_warming;

    public EmbeddedServer(GameOptions options, GameSettings game, LogFile log)
    {
        m_data = DataFolder.ClaimForServer(options.DataFolder);
        var settings = ServerLauncher.SettingsFor(m_data, game, options.Cheats)
            with
        { Log = text => log.Write($"Server: {text}") };
        m_starting = Task.Run(() => GameServer.StartAsync(settings));
        m_warming = WarmUpAsync();
    }

    /// <summary>
    /// What the game learns once the server has started: its portal, and what the parent must be told of its start, a
    /// repaired database or why there is no server at all, in which case the portal stays empty.
    /// </summary>
    public ServerStart StartFor(LogFile log) => new(m_starting.ContinueWith(
        started => Told(Outcome(started), log), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default));

    private static ServerStart.Outcome Outcome(Task<GameServer> started)
    {
        if (started.Exception?.InnerException is ServerStartException error)
            return new("", new SavedDataNotice(RestoredFrom: null, SetAside: null, CannotStart: error.Message));

        var server = started.GetAwaiter().GetResult();
        return new(server.PortalUrl, server.Recovery is { } recovery
            ? new SavedDataNotice(recovery.RestoredFrom?.ToLocalTime().DateTime, recovery.SetAside)
            : null);
    }

    private static ServerStart.Outcome Told(ServerStart.Outcome outcome, LogFile log)
    {
        if (outcome.Notice is { } notice)
        {
            log.Write(notice.CannotStart is { } reason
                ? $"Told the parent that the game cannot start: {reason}"
                : $"Told the parent that the database was put back from its copy of {notice.RestoredFrom};"
                    + $" set aside: {notice.SetAside}");
        }

        return outcome;
    }

    /// <summary>
    /// Sends the server a first request of its own. The first through the HTTP client and server costs some 50 ms more
    /// than those after it, which is then paid while the movie plays rather than by the start-up gate.
    /// </summary>
    private async Task WarmUpAsync()
    {
        try
        {
            var server = await m_starting.ConfigureAwait(false);
            using var client = new HttpClient(new SocketsHttpHandler { UseProxy = false, UseCookies = false });
            using var form = new FormUrlEncodedContent([new(PortalPayloadField, "{}")]);
            using var reply = await client.PostAsync(server.PortalUrl, form).ConfigureAwait(false);
        }
        catch (Exception error) when (error is ServerStartException or HttpRequestException or IOException)
        {
            // The server's own start says what went wrong; the game is only a little slower to its first answer.
        }
    }

    public void Dispose()
    {
        Task.WaitAny(m_starting);
        Task.WaitAny(m_warming);
        if (m_starting.IsCompletedSuccessfully)
            m_starting.Result.Dispose();
        m_data.Dispose();
    }
}
