/*
 * Checks what a child sees when a level ends: the seed award and victory window on a first clear,
 * and a plainer window on a repeat. Win enters the level from the map and fills the star row
 * without playing, and FinishWithADoubleTap leads back to that map, so the pair can be run again
 * on the same game. Captions, number sprites and the blocked back button are read while the
 * windows are open.
 */
namespace Rezirov.Game.Tests.Shell;

public sealed class LevelEndTests
{
    private const string Lesson = "T_0_0";
    private const string Level = "T_0_0_1";

    [Fact]
    public void AFirstClearPaysSeedsAndFillsTheBottle_AndALaterOneOnlyPraises()
    {
        using var game = LessonScreens.AtMap(Lesson, (accounts, id) => accounts.OpenLevel(id, Level));
        // Read before the win, because the label must show the gain and not the new total.
        int seeds = game.Account.Player.seed;

        Win(game, stars: 4);
        game.RunUntil(() => game.IsShown("SeedCounts"));
        game.Run(1);
        game.Shot("UIGetSeedAward");
        Assert.Equal($"+{game.Account.Player.seed - seeds}", game.TextOf("SeedCounts"));
        AssertBackIsBlocked(game);

        game.WaitFor(UIPopupName.UIVictoryWindow);
        Assert.False(game.IsShown("SeedCounts"));
        game.Run(1.4f);
        game.Shot("UIVictoryWindow-collecting");
        game.RunUntil(() => game.IsShown("ImageFinish"));
        game.Run(1);
        game.Shot("UIVictoryWindow");
        Assert.Equal(("UICommonNumber4", "Perfect"), (game.SpriteOf("ImageAddNum"), Caption(game)));
        AssertBackIsBlocked(game);
        FinishWithADoubleTap(game);

        // The same level is won again from the map; this time UIGameEnd comes, with no seeds.
        Win(game, stars: 4);
        game.WaitFor(UIPopupName.UIGameEnd);
        game.Run(1.5f);
        game.Shot("UIGameEnd");
        Assert.Equal("Perfect", Caption(game));
        Assert.False(game.IsShown("SeedCounts") || game.IsShown("UIShareCommon"));
        AssertBackIsBlocked(game);
        FinishWithADoubleTap(game);
        game.AssertNoProblemsButIcons();
    }

    /// <summary>
    /// The value is a grade and not a count of stars: 4 leaves "Great" here, though four stars won
    /// above end in "Perfect". Null opens the window with no argument.
    /// </summary>
    [Theory]
    [InlineData(3, "Good")]
    [InlineData(0, "Great")]
    [InlineData(4, "Great")]
    [InlineData(null, "Great")]
    public void AnUnknownGradeKeepsTheCaption_AndNoStarsStillLetTheChildGoOn(int? grade, string caption)
    {
        using var game = Playthrough.AtMenu();
        // Drops what was reported on the way to the menu, so that the last check covers this
        // window alone.
        game.ForgetProblems();

        UIManager.Instance.Open(UIPopupName.UIVictoryWindow, grade is null ? [] : [grade]);
        game.RunUntil(() => game.IsShown("ImageFinish"));

        Assert.Equal(caption, Caption(game));
        game.AssertNoProblems();
    }

    [Fact]
    public void TwelveStarsTakeTwoDigits()
    {
        using var game = LessonScreens.AtMap(Lesson, (accounts, id) => accounts.OpenLevel(id, Level));

        Win(game, stars: 12);
        game.RunUntil(() => game.IsShown("ImageFinish"));
        game.Shot("UIVictoryWindow-twelve");

        // 12 is split into a 1 for the tens and a 2 for the ones, each with its own sprite.
        Assert.False(game.IsShown("ImageAddLess"));
        Assert.Equal("UICommonNumber1", game.SpriteOf("ImageAddNumTen"));
        Assert.Equal("UICommonNumber2", game.SpriteOf("ImageAddNumOne"));
    }

    /// <summary>Fills the row of stars directly: which game earned them makes no difference to these windows.</summary>
    private static void Win(Playthrough game, int stars)
    {
        game.Tap(LessonScreens.LevelTile(Level));
        // The stars are added only after the level's screen has replaced the list.
        game.RunUntil(() => game.CurrentScreen != UIStatusName.UIMainInterface);
        UITopBarBlack.Instance.SetStarData(stars, delay: 0, action: null);
        for (int i = 0; i < stars; i++)
            UITopBarBlack.Instance.AddOneStar();
    }

    private static void FinishWithADoubleTap(Playthrough game)
    {
        // The second tap must not reach the map that comes back, or the check below would find
        // another screen or popup.
        game.DoubleTap(game.Find("ImageFinish"));
        game.Run(6);
        Assert.Equal((UIStatusName.UIMainInterface, UIPopupName.UIMainLevelsMap), (game.CurrentScreen, game.TopPopup));
    }

    /// <summary>
    /// The button exists but no point of it can be touched.
    /// </summary>
    private static void AssertBackIsBlocked(Playthrough game) => Assert.Null(game.ReachablePoint(game.Find("ImageBack")));

    private static string Caption(Playthrough game) => game.Find("ImageFinish").Children[0].Require<Label>().Text;
}
