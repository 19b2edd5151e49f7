namespace Rezirov.Game.Services;

/// <summary>
/// The host's own server, which starts beside the first frames and the movie. The start-up gate waits for it before its
/// first request; until then the portal's address is not known and the host's notice is not yet written.
/// </summary>
/// <param name="starting">Ends, on any thread, once the server listens or has failed to start.</param>
public sealed class ServerStart(Task<ServerStart.Outcome> starting)
{
    /// <summary>What the started server means for the game.</summary>
    /// <param name="Portal">The portal's address; empty when there is no server.</param>
    /// <param name="Notice">What the parent must be told of the saved progress first; null when all is well.</param>
    public sealed record Outcome(string Portal, SavedDataNotice? Notice);

    private readonly Task<Outcome> m_starting = starting;

    public bool IsReady => m_starting.IsCompleted;

    /// <summary>
    /// Waits until the server has started, writes its portal into the settings and its notice among the devices, all on
    /// the game's thread, and then calls <paramref name="then"/>. At once when the host has no server of its own.
    /// </summary>
    public static void Then(Component waiter, Action then)
    {
        if (Stage.Current.Devices.Find<ServerStart>() is not { } start)
        {
            then();
            return;
        }

        waiter.After(Wait.Until(() => start.IsReady), () =>
        {
            var outcome = start.m_starting.GetAwaiter().GetResult();
            GameSettings.Current.portal = outcome.Portal;
            if (outcome.Notice is { } notice)
                Stage.Current.Devices.Add(notice);
            then();
        });
    }
}
