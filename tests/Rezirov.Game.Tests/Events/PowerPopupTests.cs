/*
 * Checks the power popup UIBuyPower, reached from the map by starting a level without power and
 * from the menu by tapping the power bar. One test follows a share from an empty to a full bar and
 * compares the game's state, the server's account and the saved share cards. The other runs over
 * several powers and share states, and counts through a Relay how often a share is reported. Both
 * run with DesktopSharing's options, which make a share end in a saved card.
 */
using Rezirov.Game.Tests.Server;
using static Rezirov.Game.Tests.Shell.LessonScreens;

namespace Rezirov.Game.Tests.Events;

public sealed class PowerPopupTests
{
    [Fact]
    public void WithoutPowerTheMapOffersTheShare_WhichFillsItOnceADay()
    {
        var sharing = new DesktopSharing();
        using var game = AtMap("T_0_0", (accounts, id) =>
        {
            accounts.OpenLesson(id, "T_0_0");
            accounts.Update(id, account => account.Player.power = 0);
        }, sharing.Options());
        // With no power left, tapping an open level brings up the popup instead of the level.
        game.Tap(LevelTile("T_0_0_1"));
        game.WaitFor(UIPopupName.UIBuyPower);
        game.Run(0.5f);
        game.Shot("UIBuyPower-empty");
        Assert.Equal(("0/10", "UITopbarCactiBg1"), (game.TextOf("TextTotalPower"), game.SpriteOf("ImageMood")));

        // Holding a step of the share says what it does.
        var step = game.ReachablePoint(game.Find("ImageShare2"))!.Value;
        game.Press(step);
        game.Step(2);
        game.Shot("UIBuyPower-hint");
        Assert.True(game.IsShown("ImageShareItem2") && !game.IsShown("ImageShareItem1"));
        game.Release(step);
        game.Step(2);
        Assert.False(game.IsShown("ImageShareItem2"));

        game.Tap("ImageBuyFull");
        // The game's own power is awaited first, and the steps after it let the popup redraw
        // before its texts are read.
        game.RunUntil(() => Player.Instance.Power == 10);
        game.Step(2);
        // This reads the server's account, so the refill and the day's share are known to be
        // stored there and not just shown.
        Assert.Equal((10, 1), (game.Account.Player.power, game.Account.Player.share?.status));
        Assert.Equal(
            ("10/10", "UITopbarCactiBg3", "UICommon5_1"),
            (game.TextOf("TextTotalPower"), game.SpriteOf("ImageMood"), game.SpriteOf("ImageShare1")));
        // At full power there is nothing to wait for, so the countdown gives way to the notice.
        Assert.True(game.IsShown("TextPowerMax") && game.IsShown("ImageShade") && !game.IsShown("PowerTime"));
        Assert.Contains(Player.Instance.Name, Assert.Single(DesktopSharing.SavedCards(game)));
        Assert.Equal(DesktopSharing.SavedCards(game), sharing.Copied);

        game.Tap("ImageConfirm");
        game.Run(0.5f);
        game.Shot("UIBuyPower-shared");
        game.Tap("ImageBuyFull");
        game.Run(1);
        // With the bar full and the day's share done, the second tap must not save another card.
        Assert.Single(DesktopSharing.SavedCards(game));

        // The second tap of the pair must not close the map, which lies in the same popup stack.
        game.DoubleTap(game.Find("ImageClose"));
        game.Run(1);
        Assert.Equal([UIPopupName.UIMainLevelsMap], UIManager.Instance.PopupStack);
        game.AssertNoProblemsButIcons();
    }

    /// <summary>
    /// The rows sit around the limits of the pictures, 3 and 4 being on either side of the first
    /// change of mood, and also cover share states 0, 1 and 2.
    /// </summary>
    [Theory]
    [InlineData(3, 0, "UITopbarCactiBg1", "UITopbarPowerGood")]
    [InlineData(4, 1, "UITopbarCactiBg2", "UITopbarPowerPrefect")]
    [InlineData(8, 2, "UITopbarCactiBg3", "UITopbarPowerOver")]
    public void ThePowerShowsInTheBarTheCactusAndTheBattery_AndOnlyTheDaysFirstShareIsReported(
        int power, int shareStatus, string mood, string state)
    {
        using var relay = new Relay();
        using var game = Playthrough.AtMenu((accounts, id) => accounts.Update(id, account =>
        {
            account.Player.power = power;
            account.Player.share = new Share { status = shareStatus };
        }), new DesktopSharing().Options(relay.Options));
        // The relay's options are passed through the sharing's, so one game has both.
        game.Tap("Power");
        game.WaitFor(UIPopupName.UIBuyPower);
        game.Run(0.5f);
        game.Shot($"UIBuyPower-{power}");

        Assert.Equal($"{power}/10", game.TextOf("TextTotalPower"));
        Assert.Equal(power / 10f, game.Find("PowerFill").Require<Image>().FillAmount, tolerance: 0.001f);
        Assert.Equal((mood, state), (game.SpriteOf("ImageMood"), game.SpriteOf("ImagePowerState")));
        Assert.EndsWith("'' + ", game.TextOf("PowerTime"));
        // State 1 ticks the first step of the share, and state 2 ticks both.
        Assert.Equal(
            (shareStatus >= 1, shareStatus == 2),
            (game.SpriteOf("ImageShare1") == "UICommon5_1", game.SpriteOf("ImageShare2") == "UICommon5_2"));
        Assert.Equal(shareStatus == 0, game.IsShown("TextShares1"));

        // A point that comes back while the popup is open shows at once.
        Player.Instance.LasetPowerTime =
            TimeManager.Instance.GetCurrentServerTime() - ConfigGlobalValueModel.GetValue(EGlobalValue.PowerTime) - 1;
        // The last recovery now lies a whole interval and one more unit back, so a single step
        // yields exactly one point.
        game.Step();
        Assert.Equal($"{power + 1}/10", game.TextOf("TextTotalPower"));
        // Of the three rows, just 3 becoming 4 crosses a limit and changes the mood; 5 and 9 keep
        // theirs.
        Assert.Equal(power + 1 == 4 ? "UITopbarCactiBg2" : mood, game.SpriteOf("ImageMood"));

        game.Tap("ImageBuyFull");
        // The tips window comes up whether or not the share is reported, so it marks the end of
        // the tap in all three rows.
        game.RunUntil(() => UITipsWindow.Instance is not null);
        game.Run(0.5f);
        Assert.Equal(shareStatus == 0 ? 1 : 0, relay.CallsTo("share/done").Count);
        game.AssertNoProblems();
    }
}
