/*
 * Starts the game while its server's address is still pending, and follows it to the menu.
 * ServerStart waits on a task that the test completes by hand with an address and a notice. The
 * game must stay on its first screen without requests until then, and must hold its requests back
 * further until the notice is confirmed.
 */
namespace Rezirov.Game.Tests.Services;

public sealed class ServerStartTests
{
    [Fact]
    public void TheGameRunsWhileItsServerStartsAndAsksItNothingUntilItListensAndItsNoticeIsRead()
    {
        using var server = new TestServer();
        // Asynchronous continuations keep SetResult from running the waiting code inline, inside
        // the test's own call.
        var starting = new TaskCompletionSource<ServerStart.Outcome>(TaskCreationOptions.RunContinuationsAsynchronously);
        using var game = Playthrough.Launch(new LaunchOptions
        {
            Server = server,
            Portal = "",
            SetUp = stage =>
            {
                stage.Devices.Add(new ServerStart(starting.Task));
                var identity = server.Accounts.Create("乐乐");
                server.Accounts.SkipBeginnersGuide(identity.id);
                PersistentManager.SaveObj(PersistentName.UserInfo, identity);
            },
        });

        // Without its address the gate would fail at once and offer to try again; it waits instead, asking nothing.
        game.Run(3);
        Assert.Equal(UIStatusName.UIGameMain, game.CurrentScreen);
        Assert.Null(UITipsWindow.Instance);
        Assert.False(game.Stage.Inbox.IsBusy);

        var notice = new SavedDataNotice(RestoredFrom: null, SetAside: null);
        starting.SetResult(new ServerStart.Outcome(server.PortalUrl, notice));
        game.RunUntil(() => UITipsWindow.Instance is not null);
        Assert.Equal(Localization.Get("saved_data_repaired_title"), game.TextOf("TextTitle"));
        Assert.Equal(server.PortalUrl, game.Stage.Devices.Require<GameSettings>().portal);
        // The address is already in the settings here, so only the unread notice still holds the
        // requests back.
        Assert.False(game.Stage.Inbox.IsBusy);

        game.Tap("ImageConfirm");
        game.WaitFor(UIStatusName.UIMainMenu);
    }
}
