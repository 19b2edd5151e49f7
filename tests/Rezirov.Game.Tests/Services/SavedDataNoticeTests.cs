/*
 * Launches the game with a remembered child and checks what the start shows before the menu.
 * Remembered builds the options for the two notice tests: it adds the notice to the stage's
 * devices and stores an identity that the server knows. The last test stores an identity unknown
 * to the server instead, and expects the profile form.
 */
namespace Rezirov.Game.Tests.Services;

public sealed class SavedDataNoticeTests
{
    private const string DamagedFile = "/home/family/Rezirov/Server/Damaged/rezirov-20270103T100500Z.db";

    [Fact]
    public void ARepairedFileIsToldToTheParentBeforeTheChildIsSignedIn()
    {
        using var server = new TestServer();
        using var game =
            Playthrough.Launch(Remembered(server, new SavedDataNotice(new DateTime(2027, 1, 3, 18, 5, 0), DamagedFile)));

        game.RunUntil(() => UITipsWindow.Instance is not null);
        game.Run(0.5f);
        game.Shot("SavedDataNotice-restored");
        Assert.Equal(Localization.Get("saved_data_repaired_title"), game.TextOf("TextTitle"));
        // The time shown is the DateTime passed in, 18:05, and not the 100500Z in the file name.
        Assert.Contains("1月3日 18:05", game.TextOf("TextContent"));
        Assert.Contains(DamagedFile, game.TextOf("TextContent"));
        // Three seconds without an answer must not bring the menu; only the tap on ImageConfirm
        // lets the start go on.
        game.Run(3);
        Assert.NotEqual(UIStatusName.UIMainMenu, game.CurrentScreen);

        game.Tap("ImageConfirm");
        game.WaitFor(UIStatusName.UIMainMenu);
    }

    [Fact]
    public void AServerThatCannotStartIsToldAndTheOnlyWayOnIsToQuit()
    {
        using var server = new TestServer();
        var notice =
            new SavedDataNotice(null, null, CannotStart: "Cannot use /home/family/Rezirov/Server/rezirov.db: disk I/O error");
        using var game = Playthrough.Launch(Remembered(server, notice));

        game.RunUntil(() => UITipsWindow.Instance is not null);
        game.Run(0.5f);
        game.Shot("SavedDataNotice-cannot-start");
        Assert.Contains("disk I/O error", game.TextOf("TextContent"));

        game.Tap("ImageConfirm");
        // With CannotStart set, the same button that continues in the repaired case requests a
        // quit.
        Assert.True(game.Stage.QuitRequested);
    }

    [Fact]
    public void AChildWhomTheServerNoLongerKnowsIsNotLeftOnTheBootScreen()
    {
        using var server = new TestServer();
        var lost = new UserInfo { id = "k7q2", oi = "1767571200", unionid = "1767571201", t = "a token", n = "乐乐" };
        using var game = Playthrough.Launch(new LaunchOptions
        {
            Server = server,
            SetUp = _ => PersistentManager.SaveObj(PersistentName.UserInfo, lost),
        });

        game.WaitFor(UIPopupName.UIUserInfoPop);
        Assert.NotEqual(lost.id, Player.Instance.Id);
    }

    private static LaunchOptions Remembered(TestServer server, SavedDataNotice notice) => new()
    {
        Server = server,
        SetUp = stage =>
        {
            stage.Devices.Add(notice);
            // The account must exist on the server and have its guide skipped, or the start would
            // not lead straight to the main menu.
            var identity = server.Accounts.Create("乐乐");
            server.Accounts.SkipBeginnersGuide(identity.id);
            PersistentManager.SaveObj(PersistentName.UserInfo, identity);
        },
    };
}
