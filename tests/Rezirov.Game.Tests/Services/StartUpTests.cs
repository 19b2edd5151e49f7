/*
 * Takes the start of the game through failures, forced updates, changed content and the opening
 * movie. Most tests put a Relay between game and server, script a fault for one path, and wait for
 * the tip that offers another try. StopAnswering then lifts the fault, and a tap on the tip must
 * carry the start on to the menu. ServerContent supplies tables and packages that differ from the
 * game's, and a shared data folder carries the device's cache from one start to the next.
 */
using Rezirov.Game.Tests.Server;

namespace Rezirov.Game.Tests.Services;

public sealed class StartUpTests
{
    private const string Sync = "config/updateconfig";
    private const string ContentList = "content/dep.all";
    private const string SignIn = "user/init";

    public static TheoryData<string, string> Failures
    {
        // Builds one case for each pair of path and fault. The portal, sync and sign-in take all
        // the relay's faults and three more that concern the reply itself, while the content list
        // takes the relay's faults except slow.
        get
        {
            TheoryData<string, string> cases = [];
            foreach (var path in new[] { Relay.PortalPath, Sync, SignIn })
            {
                foreach (var fault in Relay.Faults.Concat(["refused", "no payload", "wrong payload"]))
                    cases.Add(path, fault);
            }

            // A download has no time-out but the web layer's own, which counts real time.
            foreach (var fault in Relay.Faults.Where(fault => fault != "slow"))
                cases.Add(ContentList, fault);
            return cases;
        }
    }

    [Theory]
    [MemberData(nameof(Failures))]
    public void AFailedStepShowsATipLeavesNoPartialFileAndIsTriedAgain(string path, string fault)
    {
        using var relay = new Relay();
        relay.Answer(path, Relay.Fault(fault));
        using var game = Playthrough.Launch(WithRememberedChild(relay));
        // A slow answer fails only by time-out, so the clock must be allowed to run while the
        // request is still open.
        if (fault == "slow")
            RunUntilKeptWaiting(game, relay, path);

        WaitForTip(game, "server_request_retry");
        if ((path, fault) == (Relay.PortalPath, "down"))
            game.Shot("UITipsWindow-server-down");
        // The content list is stored before sign-in, so dep.all is on disk only when sign-in is
        // the step that failed. A fault at the portal, the sync or the list itself must leave
        // none.
        Assert.Equal(path == SignIn, File.Exists(Path.Combine(App.DataFolder, "AssetBundles", "dep.all")));
        Assert.Empty(Directory.GetFiles(App.DataFolder, "*.tmp", SearchOption.AllDirectories));

        relay.StopAnswering(path);
        // The slow case turned this off; it is turned on again so that the retry's requests are
        // answered before game time runs past them.
        game.WaitsForBackgroundWork = true;
        game.Tap("ImageConfirm");
        game.WaitFor(UIStatusName.UIMainMenu);
        // Exactly one account, the remembered child's, shows that trying again did not register a
        // second child.
        Assert.Equal([Player.Instance.Id], game.Server.Accounts.Ids);
        Assert.False(UILoading.IsShown);
    }

    [Fact]
    public void WithoutANetworkTheTipComesBackUntilThereIsOneAndThenEachStepRunsOnce()
    {
        using var relay = new Relay();
        var network = new FakeNetwork();
        using var game = Playthrough.Launch(relay.Options with { SetUp = stage => stage.Devices.Add<IConnectivity>(network) });

        WaitForTip(game, "server_request_no_internet");
        game.Tap("ImageConfirm");
        // Confirming while the network is still down must bring the same tip back instead of
        // ending the start.
        WaitForTip(game, "server_request_no_internet");
        network.IsUp = true;
        game.Tap("ImageConfirm");
        game.WaitFor(UIStatusName.UILogin);

        // A single portal call shows that the two attempts without a network sent nothing, and
        // that the third did not repeat a step.
        Assert.Equal(
            """{"product":"Rezirov","bundleId":"com.trevalo.rezirov","version":"1.0.0","channel":"desktop"}""",
            Assert.Single(relay.CallsTo(Relay.PortalPath)).Form["d"]);
        Assert.Equal("d", Assert.Single(Assert.Single(relay.CallsTo(Sync)).Form.AllKeys));
        Assert.DoesNotContain(game.Log, entry => entry.Message.Contains("Please Wait To End"));
    }

    [Theory]
    [InlineData("https://example.com/get", "ImageConfirm", false)]
    [InlineData("https://example.com/get", "ImageCancel", true)]
    [InlineData("", "ImageConfirm", true)]
    [InlineData("file:///bin/sh", "ImageConfirm", true)]
    public void AForcedUpdateStopsTheStartAndLeadsToTheDownloadOrOut(string download, string button, bool quits)
    {
        using var content = new ServerContent();
        content.ChangeTable<ConfigChannelModel>(row => (row.update, row.download) = (true, download));
        // The raised abVersion would call for new content as well, which makes the empty list of
        // content calls below meaningful.
        content.ChangeTable<ConfigVersionModel>(row => (row.updateDescribe, row.abVersion) = ("请更新", row.abVersion + "1"));
        using var relay = new Relay(content.Folder);
        var shell = new RecordingShell();
        using var game = Playthrough.Launch(relay.Options with { SetUp = stage => stage.Devices.Add<ISystemShell>(shell) });

        WaitForTip(game, "请更新");
        game.Tap(button);

        Assert.Equal(quits, game.Stage.QuitRequested);
        // Only confirming an https address opens it, and the tip then returns so that the old game
        // cannot be played. Cancelling, an empty address or a file address quits without opening
        // anything.
        Assert.Equal(quits ? [] : [download], shell.Opened);
        Assert.Empty(relay.CallsTo(ContentList));
        if (!quits)
            WaitForTip(game, "请更新");
    }

    [Fact]
    public void ChangedTablesAndPackagesArriveAtTheNextStartEvenIfOneBreaksOff()
    {
        const string lesson = "0_2_1";
        const string picture = lesson + "_1_1.png";
        using var device = new TempFolder();
        using var content = new ServerContent();
        // An earlier edition leaves a version table in the device's cache.
        content.ChangeTable<ConfigVersionModel>(row => row.timeOut++);
        // The first start fills the device's cache with the unchanged picture; without this check,
        // the size found at the end would prove nothing.
        Start(game => Assert.NotEqual(new Vector2(40, 30), Fetch(game).Size));

        content.ChangeTable<ConfigShareModel>(row => row.des = "changed");
        content.ChangePackage(picture, new Texture(40, 30).EncodePng());
        // Raising abVersion, for example from "1" to "11", tells the game that the packages have
        // changed as well as the tables.
        content.ChangeTable<ConfigVersionModel>(row => row.abVersion += "1");
        using (var relay = new Relay(content.Folder))
        {
            // The cut comes at the content list, after the tables have been synced. The next start
            // must therefore still fetch the list, although its tables may already be up to date.
            relay.Answer(ContentList, Relay.Fault("cut off"));
            using var game = Playthrough.Launch(relay.Options with { DataFolder = device.Path });
            WaitForTip(game, "server_request_retry");
        }

        Start(game =>
        {
            Assert.Equal("changed", ConfigShareModel.GetModel(ShareKey.SharePower)?.des);
            Assert.Equal(new Vector2(40, 30), Fetch(game).Size);
        });

        // Each start meets the server on another port.
        void Start(Action<Playthrough> check)
        {
            // Content and data folder outlive each start, so only what the device stored and what
            // the server now offers can make a difference.
            using var server = new TestServer(content.Folder);
            using var game = Playthrough.AtMenu(options: new LaunchOptions { Server = server, DataFolder = device.Path });
            check(game);
        }

        static Sprite Fetch(Playthrough game)
        {
            // The picture's name begins with the lesson's, so it belongs to that lesson's
            // download. It is loaded only once the job is complete, since before that the package
            // may be missing or old.
            var job = UpdateAssetBundleManager.Instance.GetLessonDownloadState()[lesson];
            UpdateAssetBundleManager.Instance.BeginDownloadSource(job);
            game.RunUntil(() => job.state == SourceDownloadState.Complete);
            return LoadAssetBundleManager.Instance.Load<Sprite>(picture)!;
        }
    }

    [Fact]
    public void LeftToPlayTheMovieCoversTheWholeStartAndEndsOnTheMenuAndThenTheMusic()
    {
        using var game = Playthrough.AtMenu(options: new LaunchOptions { LeavesMovie = true });

        Assert.True(Movie.IsPlaying);
        // The menu is already the current screen, but no point of it can be tapped while the movie
        // lies over it.
        Assert.Null(game.ReachablePoint(Sole<UIMainMenu>.Instance!.Node));
        Assert.DoesNotContain("schnappi", game.PlayedSounds);

        game.RunUntil(() => !Movie.IsPlaying);
        Assert.Equal(UIStatusName.UIMainMenu, game.CurrentScreen);
        Assert.NotNull(game.ReachablePoint(Sole<UIMainMenu>.Instance!.Node));
        // The music is expected one frame after the movie ends, not in the same frame.
        game.Step();
        Assert.Contains("schnappi", game.PlayedSounds);
    }

    [Fact]
    public void AStepThatFailsUnderTheMovieShowsItsTipOnlyOnceTheMovieHasGoneAndTheTapThatEndsItAnswersNothing()
    {
        using var relay = new Relay();
        relay.Answer(Relay.PortalPath, Relay.Fault("500"));
        using var game = Playthrough.Launch(WithRememberedChild(relay) with { LeavesMovie = true });

        game.RunUntil(() => UITipsWindow.Instance is not null);
        // The tip exists as soon as the step fails, but the movie still covers its button.
        Assert.True(Movie.IsPlaying);
        var confirm = game.Find("ImageConfirm");
        Assert.Null(game.ReachablePoint(confirm));

        // The child taps the movie away just where the tip's button lies under it.
        game.Tap(game.CentreOf(confirm));
        game.Run(1);
        Assert.False(Movie.IsPlaying);
        // The tap landed on the button's centre, yet the tip is still there: the movie used the
        // tap up, and a second one is needed to retry.
        Assert.Equal(Localization.Get("server_request_retry"), game.TextOf("TextContent"));
        Assert.NotNull(game.ReachablePoint(game.Find("ImageConfirm")));

        relay.StopAnswering(Relay.PortalPath);
        game.Tap("ImageConfirm");
        game.WaitFor(UIStatusName.UIMainMenu);
    }

    private static LaunchOptions WithRememberedChild(Relay relay) => relay.Options with
    {
        SetUp = _ =>
        {
            var identity = relay.Server.Accounts.Create("乐乐");
            relay.Server.Accounts.SkipBeginnersGuide(identity.id);
            PersistentManager.SaveObj(PersistentName.UserInfo, identity);
        },
    };

    /// <summary>Gives the earlier requests real time to be answered, and lets the clock run on once this one is out.</summary>
    private static void RunUntilKeptWaiting(Playthrough game, Relay relay, string path)
    {
        game.WaitsForBackgroundWork = false;
        // WaitForWork returns false once 100 ms of real time bring no work. Together with a
        // recorded call to the path, that means the earlier answers are in and only the slow one
        // is open.
        game.RunUntil(() => !game.Stage.Inbox.WaitForWork(TimeSpan.FromMilliseconds(100)) && relay.CallsTo(path) is not []);
    }

    /// <summary>Waits for a tip, and checks that it stays with no overlay above it.</summary>
    private static void WaitForTip(Playthrough game, string key)
    {
        game.RunUntil(() => UITipsWindow.Instance is not null);
        // Four more seconds give a busy overlay or a second tip time to appear before the text and
        // overlay are checked.
        game.Run(4);
        Assert.Equal(Localization.Get(key), game.TextOf("TextContent"));
        Assert.False(UILoading.IsShown);
    }

    /// <summary>
    /// Stands in for the system's shell and records addresses instead of opening a browser; its
    /// other calls do nothing.
    /// </summary>
    private sealed class RecordingShell : ISystemShell
    {
        public List<string> Opened { get; } = [];

        public void OpenUrl(string url) => Opened.Add(url);

        public void SetClipboardText(string text)
        {
        }

        public void KeepScreenAwake()
        {
        }
    }
}
