/*
 * Drives the lesson list of a running game by touch and checks what becomes of a lesson as it is
 * unlocked, downloaded, opened or jumped to. Tests start at the list, on a lesson's map or at the
 * menu, and where an account needs progress or keys it is arranged before the game starts. After
 * that they tap, let game time run and read nodes, the popup stack and the player's state. Time
 * has to run between a tap and its check, because popups and downloads need frames to finish.
 */
using static Rezirov.Game.Tests.Shell.LessonScreens;

namespace Rezirov.Game.Tests.Shell;

public sealed class LessonListTests
{
    [Fact]
    public void ALockedLessonIsBoughtDownloadedAndOpened()
    {
        using var game = AtList((accounts, id) =>
        {
            // Opening the fourth level leaves the first three won, hence 3 / 6 = 0.5 on the bar.
            // One key pays for exactly one lesson, so the counter must drop from 1 to 0.
            accounts.FinishLesson(id, "T_0_0");
            accounts.OpenLevel(id, "0_1_1_4");
            accounts.OpenLesson(id, "0_2_2");
            accounts.Update(id, account => account.Player.key = new Key { count = 1 });
        });
        // Three of the lesson's six levels are won.
        Assert.Equal(0.5f, LessonTile("0_1_1").Part<Image>("ImageGreenBar").FillAmount);
        game.Shot("UIMainInterface");

        // This node is used until the map opens, so the tile has to outlive the unlocking and the
        // download.
        var tile = LessonTile("0_2_1");
        game.Tap(tile);
        game.Run(0.5f);
        game.Shot("UIOpenLesson");
        game.Tap("ImageOpen");
        game.WaitFor(UIPopupName.None);
        game.Step();
        Assert.Equal("0", game.TextOf("TextKeyCout"));
        Assert.Equal("ImgLessonDownload", tile.Part<Image>("LessonStateSprite").Sprite?.Name);

        game.Tap(tile);
        // Both bounds are strict, to catch the bar midway and not merely empty or full.
        game.RunUntil(() => tile.Shows("DownLoadPro") && tile.Part<Image>("ImageDLPro").FillAmount is > 0.4f and < 1);
        game.Shot("UIMainInterface-downloading");
        game.RunUntil(() => !tile.Shows("DownLoadPro"));
        Assert.Equal(UIPopupName.None, game.TopPopup);

        // The tap before this only fetched the lesson and left no popup; the same tap now opens
        // the map.
        game.Tap(tile);
        Assert.Equal(UIPopupName.UIMainLevelsMap, game.TopPopup);
        Assert.Equal("3   I Like Fruit", game.TextOf("TxtLessonENTitle"));
        Assert.Equal("UIUnitMap0_2", game.SpriteOf("MapBG"));
        game.Run(MapSettleSeconds);
        game.Shot("UIMainLevelsMap-downloaded");
        game.AssertNoProblemsButIcons();
    }

    /// <summary>
    /// The lesson stays locked in two ways: open pressed with 0 keys, or close pressed with 1 key,
    /// which must not be spent.
    /// </summary>
    [Theory]
    [InlineData("ImageOpen", 0)]
    [InlineData("ImageClose", 1)]
    public void WithoutAKeyOrWhenCancelledTheLessonStaysLocked(string button, int keys)
    {
        using var game = AtList((accounts, id) => accounts.Update(id, account => account.Player.key = new Key { count = keys }));
        game.Tap(LessonTile("0_1_1"));
        game.Run(0.5f);
        game.DoubleTap(game.Find(button));
        game.Run(1);

        Assert.Equal(UIPopupName.None, game.TopPopup);
        Assert.Null(UITipsWindow.Instance);
        Assert.Equal(LessonState.Lock, Player.Instance.GetLessonState("0_1_1"));
        Assert.Equal(keys, game.Account.Player.key?.count);
    }

    [Fact]
    public void ADoubleTapOnTheUnlockPopupsCloseButtonLeavesThePopupBeneath()
    {
        using var game = AtMap("0_1_1", (accounts, id) => accounts.OpenLesson(id, "0_1_1"));
        UIManager.Instance.Open(UIPopupName.UIOpenLesson, "0_1_2");
        game.Run(0.5f);
        game.DoubleTap(game.Find("ImageClose"));
        game.Run(1);

        // The whole stack is compared, so a second tap that fell through and closed the map would
        // show.
        Assert.Equal([UIPopupName.UIMainLevelsMap], UIManager.Instance.PopupStack);
    }

    [Fact]
    public void AJumpOnTheFirstOpeningLightsTheBooksTabAndScrollsToTheLesson()
    {
        using var game = Playthrough.AtMenu();
        UIManager.Instance.Open(UIStatusName.UIMainInterface);
        // The jump is asked for straight after opening, before any game time has run.
        UIMainInterface.Instance!.SetGotoSelectLesson(ConfigLessonModel.GetLessonModel("1_7_2")!);
        game.Run(1.5f);
        game.Shot("UIMainInterface-jump");

        Assert.Equal("基础", game.TextOf("SelectedText"));
        Assert.Equal(LessonTile("1_7_2"), Assert.Single(game.FindAll("ImageSelectedEff")).Parent);
        Assert.NotNull(game.ReachablePoint(LessonTile("1_7_2")));

        foreach (var (tab, firstLesson) in new[] { (2, "2_1_1"), (0, "T_0_0") })
        {
            game.Tap(game.Find("BookSelectList").Children[tab]);
            game.Step(2);
            // The jump has scrolled the list, so each tab must bring its own first lesson back
            // within reach.
            Assert.Equal(LessonTile(firstLesson), game.Find("Shelves").Children[0]);
            Assert.NotNull(game.ReachablePoint(LessonTile(firstLesson)));
        }

        game.AssertNoProblemsButIcons();
    }
}
