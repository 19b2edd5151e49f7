/*
 * Checks the bars at the top of the screen in a running game: the order and lifetime of notices,
 * the player's counters, and the title of the in-game bar. Notices are handed to the bar directly
 * and read back from the labels on screen.
 */
namespace Rezirov.Game.Tests.UI;

public sealed class TopBarTests
{
    [Fact]
    public void NoticesPlayBestFirstAndThoseStillWaitingOutliveTheLaunch()
    {
        using var first = Playthrough.AtMenu();
        first.Run(10);
        // Higher priority goes first, and equal priorities are ordered by the later date, so the
        // order is 9, then "new" at 200, then "old" at 100.
        UITopBar.Instance.TopBarIsActive([Notice("old", 5, 100), Notice("new", 5, 200), Notice("欢迎来到 Pemo 学堂", 9, 0)]);
        first.Run(1);
        first.Shot("UITopBar-notice");
        Assert.Equal(["欢迎来到 Pemo 学堂"], NoticesOn(first));

        // Hiding the bar starts the shown notice's three seconds anew.
        UITopBar.Instance.Node.Active = false;
        UITopBar.Instance.Node.Active = true;
        // Without the restart, 1 + 2.9 = 3.9 seconds would already have ended this notice.
        first.Run(2.9f);
        Assert.Equal(["欢迎来到 Pemo 学堂"], NoticesOn(first));
        first.Run(1);
        Assert.Equal(["new"], NoticesOn(first));

        using var second = first.Relaunch();
        second.WaitFor(UIStatusName.UIMainMenu);
        // "new" had already come up before the relaunch, so only "old" was still waiting and is
        // shown.
        Assert.Equal(["old"], NoticesOn(second));
        second.Run(4);
        Assert.False(second.IsShown("ImageMessageMask"));
    }

    [Fact]
    public void CountersFollowThePlayerAndSeedsCountUp()
    {
        using var game = Playthrough.AtMenu((accounts, id) => accounts.Update(id, account => account.Player.seed = 120));
        game.Run(1);

        (Player.Instance.Seed, Player.Instance.Power, Player.Instance.YellowStar) = (150, 3, 36);
        game.Run(0.2f);
        // After 0.2 seconds the seeds must be strictly between 120 and 150, on their way; by 0.6
        // they have arrived.
        Assert.InRange(int.Parse(game.TextOf("TextTotalSeed")), 121, 149);
        game.Run(0.4f);

        Assert.Equal(["150", "3/10", "36"], new[] { "TextTotalSeed", "TextTotalPower", "TextTotalStar" }.Select(game.TextOf));
    }

    [Fact]
    public void TheInGameBarNamesTheIslandsOnlyForAGameOpenedFromThem()
    {
        using var game = Playthrough.AtMenu();
        var bar = UITopBarBlack.Instance;
        // Inactive nodes are included so that the label is found even while the bar is hidden.
        var label =
            bar.Node.SelfAndDescendants(includeInactive: true).First(node => node.Name == "TextPreviousUI").Require<Label>();
        (UIStatusName From, string Title)[] openings =
        [
            (UIStatusName.UIDailyChallengeIsland, "Pemo探险"),
            (UIStatusName.UITurnCardGame, "Pemo探险"),
            (UIStatusName.UIMainInterface, "Pemo学堂"),
            (UIStatusName.UIMissionMain, "Pemo学堂"),
        ];

        foreach (var (from, title) in openings)
        {
            bar.OnAfterChange(from, UIStatusName.UIDesktopCarPre);
            // The origin is paired with the title so that a failure names the case.
            Assert.Equal((from, title), (from, label.Text));
        }
    }

    private static MessageModel Notice(string text, int priority, long date) =>
        new() { content = text, priority = priority, date = date };

    private static IEnumerable<string> NoticesOn(Playthrough game) =>
        game.FindAll("MessageText(Clone)").Select(text => text.Require<Label>().Text);
}
