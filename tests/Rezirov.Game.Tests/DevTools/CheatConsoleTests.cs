/*
 * Drives the cheat console through whole launches and compares the server's account with the
 * device's Player after each line. The helpers of CheatConsole open it with F3, and Submit types a
 * line, waits for the reply and tells whether the success tip appeared. Tests that need a real
 * effect run against a server with cheats on; those that count requests or forge replies put a
 * Relay in between. Player.Instance and Debuger.EnableLog are static, so values are read before a
 * change and compared afterwards.
 */
using Rezirov.Game.DevTools;
using Rezirov.Game.Tests.Server;

namespace Rezirov.Game.Tests.DevTools;

public sealed class CheatConsoleTests
{
    private const string Seeds = "user/FakeSeed";
    private const string Island = "user/fakeisland";
    private const string Furniture = "user/fakeft";
    private const string Power = "user/FakePower";
    private const string Monsters = "user/FakeMs";
    private const string WeChat = "user/fakeoi";
    private const string Keys = "user/FakeKey";
    private const string Voice = "user/FakeVoice";

    /// <summary>
    /// CheatCalls sums over these paths, so a command whose path is missing here would escape the
    /// count of requests.
    /// </summary>
    private static readonly string[] s_paths = [Seeds, Island, Furniture, Power, Monsters, WeChat, Keys, Voice];

    [Fact]
    public void EveryCommandChangesTheRecordOnTheServerAndOnTheDevice()
    {
        using var server = new TestServer(cheats: true);
        // Power starts at 0 so that the refill to 10 by "t" is visible.
        using var game = Playthrough.AtMenu(
            (accounts, id) => accounts.Update(id, account => account.Player.power = 0),
            new LaunchOptions { Server = server }.WithConsole());
        var (seeds, keys) = (game.Account.Player.seed, game.Account.Player.key!.count);

        game.ToggleConsole();
        game.Type("s");
        game.Run(0.5f);
        game.Shot("UICheatCommand");
        Assert.True(game.Find("InputCommand").Require<InputField>().IsFocused);
        Assert.StartsWith("i5", game.TextOf("TextCommand"));
        // Removes the trial "s", which would otherwise turn the next line into "ss100".
        game.PressKey(KeyboardKey.Backspace);

        Assert.True(game.Submit("s100"));
        Assert.Equal((seeds + 100, seeds + 100), (game.Account.Player.seed, Player.Instance.Seed));
        game.Run(0.4f);
        game.Shot("UICheatCommand-done");
        Assert.True(game.Submit("k5"));
        Assert.Equal((keys + 5, keys + 5), (game.Account.Player.key!.count, Player.Instance.Key.count));
        Assert.True(game.Submit("t"));
        Assert.Equal((10, 10), (game.Account.Player.power, Player.Instance.Power));
        Assert.True(game.Submit("i7"));
        Assert.Equal((7, 7), (game.Account.Player.dm?.island, Player.Instance.Daily?.island));

        Assert.True(game.Submit("mo"));
        // Assert.All passes on an empty list, so this and the comparison of ids below give it
        // something to check.
        Assert.NotEmpty(Player.Instance.Monster);
        Assert.All(game.Account.Player.ms, monster => Assert.Equal(3, monster.part));
        Assert.Equal(Ids(game.Account.Player.ms), Ids(Player.Instance.Monster));
        Assert.True(game.Submit("fa"));
        Assert.Equal(game.Account.Player.ft.Select(row => row.index), Player.Instance.Furniture.Select(row => row.index));
        Assert.All(game.Account.Player.ft, row => Assert.True(row.count >= 1));

        Assert.True(game.Submit("v3"));
        Assert.Equal((3, 3), (game.Account.VoiceWeekday, Player.Instance.CheatVocieDayOfWeek));
        Assert.True(game.Submit("wx"));
        Assert.Null(game.Account.IdentityHash);
        Assert.True(game.Submit("ve"));
        // The command brings further work after its tip, and the account is complete only when
        // that is done.
        game.RunUntil(() => !game.Stage.Inbox.IsBusy);
        Assert.Contains(game.Account.Player.gd, state => (state.index, state.status, state.value) == (6, 0, "1"));
        game.AssertNoProblems();
    }

    [Fact]
    public void ALineRunsTheFirstKeyThatItContains_WithTheLineLessItsFirstCharacter()
    {
        using var relay = new Relay(cheats: true);
        using var game = Playthrough.AtMenu(options: relay.Options.WithConsole());
        game.ToggleConsole();

        (string Line, string? Path, string Payload)[] lines =
        [
            ("s100", Seeds, "100"),
            ("100s", Seeds, "00s"),
            ("fai", Island, "ai"),
            ("fa3", Furniture, ""),
            ("ts", Seeds, "s"),
            ("most", Seeds, "ost"),
            ("t", Power, ""),
            ("mo", Monsters, ""),
            ("k", null, ""),
            ("k x", null, ""),
            ("k5", Keys, "5"),
            ("k -2", Keys, "-2"),
            ("I5", null, ""),
            ("hello", null, ""),
            ("vx", null, ""),
            ("v3", Voice, "3"),
            ("v2147483647", null, ""),
            ("v-2147483648", null, ""),
        ];
        foreach (var (line, path, payload) in lines)
        {
            var before = CheatCalls(relay);
            game.Submit(line);
            // The total over all cheat paths must rise by exactly one, or stay put for a null
            // path. The line is part of the tuple so that a failure names it.
            Assert.Equal((line, before + (path is null ? 0 : 1)), (line, CheatCalls(relay)));
            // The payload is the line less its first character, wherever the key stands: "100s"
            // sends "00s". The order of keys shows in "fai", which goes to the island and not to
            // furniture, and in "ts" and "most", which both go to the seeds. A missing field
            // counts as empty.
            if (path is not null)
                Assert.Equal((line, payload), (line, relay.CallsTo(path)[^1].Form["d"] ?? ""));
        }

        // The two extreme numbers after "v3" fit an int but were refused, so the weekday is still
        // 3.
        Assert.Equal((3, DayOfWeek.Wednesday), (Player.Instance.CheatVocieDayOfWeek, Player.Instance.ServerTime.DayOfWeek));
    }

    [Theory]
    [InlineData("d1", true)]
    [InlineData("d0", false)]
    [InlineData("d", false)]
    [InlineData("d 1", false)]
    public void TheLogSwitchIsOnOnlyForD1_AndNeedsNoServer(string line, bool on)
    {
        using var game = Playthrough.AtMenu(options: new LaunchOptions().WithConsole());
        game.ToggleConsole();
        // Starting from the opposite state shows that the line really set the switch, even for "d"
        // and "d 1", which turn it off and still succeed.
        Debuger.EnableLog = !on;

        Assert.True(game.Submit(line));
        Assert.Equal(on, Debuger.EnableLog);
        // The switch is static and would stay off for later tests.
        Debuger.EnableLog = true;
    }

    [Fact]
    public void WithCheatsOffTheServerRefuses_AndNothingChanges()
    {
        using var game = Playthrough.AtMenu(options: new LaunchOptions().WithConsole());
        // The account is compared as JSON text, which catches a change in fields that the test
        // does not name.
        var before = Json.Write(game.Account.Player);
        var seeds = Player.Instance.Seed;
        game.ToggleConsole();

        foreach (var line in new[] { "s100", "k5", "t", "mo", "fa", "i7", "wx", "v3" })
            Assert.False(game.Submit(line), line);

        Assert.Equal(before, Json.Write(game.Account.Player));
        Assert.Equal(seeds, Player.Instance.Seed);
        Assert.Equal(0, game.Account.VoiceWeekday);

        // The weekday is this device's own and holds all the same.
        Assert.Equal(3, Player.Instance.CheatVocieDayOfWeek);
    }

    [Fact]
    public void RepliesThatDoNotReadAsExpectedStoreNothing_AndShowNoTip()
    {
        using var relay = new Relay(cheats: true);
        using var game = Playthrough.AtMenu(options: relay.Options.WithConsole());
        var (seeds, power, keys) = (Player.Instance.Seed, Player.Instance.Power, Player.Instance.Key.count);
        var (monsters, furniture) = (Player.Instance.Monster.Count, Player.Instance.Furniture.Count);
        game.ToggleConsole();

        (string Line, string Path, string Reply)[] answers =
        [
            ("s5", Seeds, "lots"),
            ("s5", Seeds, ""),
            ("t", Power, "{}"),
            ("k5", Keys, "5.5"),
            ("mo", Monsters, "{\"index\":1}"),
            ("fa", Furniture, "nothing"),
            ("i3", Island, "[]"),
            ("wx", WeChat, ""),
            ("wx", WeChat, "ok"),
        ];
        foreach (var (line, path, reply) in answers)
        {
            // The forged text travels in a regular envelope, so the call itself succeeds and just
            // the content is unreadable: "5.5" is no whole number, and a single object is no list
            // of monsters.
            relay.Answer(path, Relay.Envelope(reply));
            Assert.False(game.Submit(line), $"{line} answered {reply}");
        }

        Assert.Equal((seeds, power, keys), (Player.Instance.Seed, Player.Instance.Power, Player.Instance.Key.count));
        Assert.Equal((monsters, furniture), (Player.Instance.Monster.Count, Player.Instance.Furniture.Count));
    }

    [Fact]
    public void F3TogglesTheConsole_AndClosingItDropsTheReplyThatItAwaits()
    {
        using var relay = new Relay(cheats: true);
        using var game = Playthrough.AtMenu(options: relay.Options.WithConsole());
        var seeds = Player.Instance.Seed;
        game.ToggleConsole();
        Assert.True(game.IsShown("InputCommand"));

        // The frames go on while the reply is held, as they would for a slow server.
        var held = new TaskCompletionSource();
        (relay.Release, game.WaitsForBackgroundWork) = (held.Task, false);
        game.Tap("InputCommand");
        game.Type("s50");
        game.PressKey(KeyboardKey.Enter);
        // Submit cannot be used here, as it waits for the reply. This loop ends once the relay has
        // seen the request, so the console closes while the answer is outstanding.
        game.RunUntil(() => !game.Stage.Inbox.WaitForWork(TimeSpan.FromMilliseconds(100)) && relay.CallsTo(Seeds).Count == 1);
        game.ToggleConsole();
        Assert.False(game.IsShown("InputCommand"));
        Assert.Null(UICheatCommand.m_clone);
        (game.WaitsForBackgroundWork, _) = (true, held.TrySetResult());
        game.RunUntil(() => !game.Stage.Inbox.IsBusy);
        game.Run(0.5f);
        // The server has carried out the command, but the reply found no console and did not reach
        // the device.
        Assert.Equal((seeds + 50, seeds), (game.Account.Player.seed, Player.Instance.Seed));
        Assert.False(game.IsShown("TextContent"));

        // A third press opens a new console with an empty field.
        game.ToggleConsole();
        Assert.Equal("", game.Find("InputCommand").Require<InputField>().Text);
        Assert.True(game.Submit("s1"));
        // The reply carries the server's total: the unseen 50 arrive together with the new 1.
        Assert.Equal(seeds + 51, Player.Instance.Seed);
    }

    [Fact]
    public void WithoutTheDevelopersSettingF3OpensNothing()
    {
        // The launch leaves out WithConsole, so the setting that F3 depends on is not turned on.
        using var game = Playthrough.AtMenu();
        game.ToggleConsole();
        Assert.False(game.IsShown("InputCommand"));
        Assert.Null(UICheatCommand.m_clone);
    }

    private static int CheatCalls(Relay relay) => s_paths.Sum(path => relay.CallsTo(path).Count);

    /// <summary>
    /// Sorted, so that server and device may hold their monsters in different orders.
    /// </summary>
    private static IEnumerable<int> Ids(List<Monster> monsters) => monsters.Select(monster => monster.index).Order();
}
