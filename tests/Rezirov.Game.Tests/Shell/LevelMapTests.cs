/*
 * Follows the level map from a tap on a tile to the return from the level, and checks gifts,
 * arrows, closing and the layout of the tiles. Most tests open a lesson's map through AtMap with
 * an arranged account; those that cover every lesson then call Refresh on the open map with each
 * configured lesson in turn. Refresh and the taps start animations, so a test lets the map settle
 * before it asks whether a tile can be touched. The popup stack lists the topmost popup first,
 * which the expected orders rely on.
 */
using Rezirov.Game.Tests.Server;
using static Rezirov.Game.Tests.Shell.LessonScreens;

namespace Rezirov.Game.Tests.Shell;

public sealed class LevelMapTests
{
    [Fact]
    public void ALevelIsStartedOnceAndItsFirstClearFliesBackAndOpensTheNext()
    {
        using var game = AtMap("T_0_0", (accounts, id) => accounts.OpenLesson(id, "T_0_0"));
        game.Shot("UIMainLevelsMap");
        // The second level is still locked, so the tap must leave the list's screen in place.
        game.Tap(LevelTile("T_0_0_2"));
        game.Run(1);
        Assert.Equal(UIStatusName.UIMainInterface, game.CurrentScreen);

        game.DoubleTap(LevelTile("T_0_0_1"));
        // Touches the closing area while the level is already starting. CentreOf gives the spot
        // without asking whether it can be reached, whereas DoubleTap throws for a covered node.
        game.Tap(game.CentreOf(game.Find("ImageCloseButton")));
        game.Run(0.15f);
        game.Shot("UIMainLevelsMap-power");
        // A level's gameId is the number of the screen that plays it.
        game.WaitFor((UIStatusName)ConfigLessonLevelModel.GetLevelModel("T_0_0_1")!.gameId);
        Assert.Equal(UIPopupName.None, game.TopPopup);

        game.FinishLevel();
        game.Tap("ImageFinish");
        game.WaitFor(UIPopupName.UIMainLevelsMap);

        game.RunUntil(() => game.FindAll("CFX_FlyStar_Level(Clone)").Count == 2);
        game.Run(0.1f);
        game.Shot("UIMainLevelsMap-fly-back");
        // The lock must hold while the two stars are still in flight and go only afterwards.
        Assert.True(LevelTile("T_0_0_2").Shows("ImageLock"));
        game.Run(2);
        game.Shot("UIMainLevelsMap-next");
        Assert.False(LevelTile("T_0_0_2").Shows("ImageLock"));
        Assert.Equal(LevelTile("T_0_0_2"), Assert.Single(game.FindAll("GameTip")).Parent);
        Assert.True(Vector2.Distance(LevelTile("T_0_0_2").Position, game.Find("LevelSelectHalo(Clone)").Position) < 0.01f);
        game.AssertNoProblemsButIcons();
    }

    [Fact]
    public void WithoutPowerALevelDoesNotStart()
    {
        using var game = AtMap("T_0_0", (accounts, id) => accounts.OpenLesson(id, "T_0_0"));
        // Power is taken away after the map has opened, so the refusal has to come from the tap
        // itself.
        Player.Instance.Power = 0;
        game.Tap(LevelTile("T_0_0_1"));
        game.Run(1);

        Assert.Equal(UIStatusName.UIMainInterface, game.CurrentScreen);
    }

    [Fact]
    public void TheGiftOfTheLessonOnShowIsClaimedOnce()
    {
        using var game = AtMap("0_1_2", (accounts, id) =>
        {
            // The finished lesson keeps its gift unclaimed, while the map first opens on its
            // neighbour, which has none to show. Switching the map must therefore bring up the
            // gift of the lesson now on show.
            accounts.FinishLesson(id, "0_1_1", claimGift: false);
            accounts.OpenLesson(id, "0_1_2");
        });
        Assert.False(game.IsShown("ImageGift"));

        LessonTile("0_1_1").Require<UIMainLessonItem>().OpenMap();
        game.Run(MapSettleSeconds);
        game.Shot("UIMainLevelsMap-gift");
        Assert.Contains("UIGiftBox", game.PlayedSounds);
        game.DoubleTap(game.Find("ImageGift"));
        // The state changes only once the claim has been answered, so the test waits for it
        // instead of a fixed time.
        game.RunUntil(() => Player.Instance.GetLessonState("0_1_1") == LessonState.GotGift);
        game.Run(1);
        Assert.Contains(UIPopupName.UIGetMonsterPart, UIManager.Instance.PopupStack);
        Assert.DoesNotContain(UIPopupName.UIMainLevelsMap, UIManager.Instance.PopupStack);
        // A second claim from the double tap would have been answered with a tip.
        Assert.Null(UITipsWindow.Instance);
        game.AssertNoProblemsButIcons();
    }

    [Fact]
    public void AGiftOfAMonsterPartAndFurnitureShowsBoth()
    {
        // The relay supplies a fixed gift reply, so its answer is set before the game is launched
        // with its options. Being declared first, it is also disposed after the game.
        using var relay = new Relay();
        relay.Answer("course/gift", Relay.Envelope(new LessonGiftReply
        {
            ms = [new Monster { index = 1, part = 1 }],
            msId = new Monster { index = 1, part = 1 },
            ftId = [102],
        }));
        using var game = AtMap("0_1_1", (accounts, id) => accounts.FinishLesson(id, "0_1_1", claimGift: false), relay.Options);
        game.Tap("ImageGift");
        game.WaitFor(UIPopupName.UIGetFurniture);

        // The furniture lies on top and the monster part waits beneath it.
        Assert.Equal([UIPopupName.UIGetFurniture, UIPopupName.UIGetMonsterPart], UIManager.Instance.PopupStack);
    }

    [Fact]
    public void FurnitureWonInALevelIsShownOnceAndAboveTheMap()
    {
        using var game = AtMap("0_1_1", (accounts, id) => accounts.OpenLesson(id, "0_1_1"));
        game.Tap(LevelTile("0_1_1_1"));
        game.WaitFor(UIPopupName.None);
        // Set by hand in place of a win; going back from the level must show it and then clear the
        // field, or it would appear again.
        UIMainInterface.GetFurnitureId = [102];
        UIManager.Instance.Back();

        Assert.Equal([UIPopupName.UIGetFurniture, UIPopupName.UIMainLevelsMap], UIManager.Instance.PopupStack);
        Assert.Null(UIMainInterface.GetFurnitureId);
    }

    [Fact]
    public void ArrowsLeadOnlyToPlayableLessonsAndBackThenClosesJustTheMap()
    {
        using var game = AtMap("0_1_1", (accounts, id) =>
        {
            // Three lessons are open. From 0_1_1 the arrow leads to 0_1_2, but there it
            // disappears, as 0_2_1 has not been downloaded.
            foreach (string lesson in new[] { "0_1_1", "0_1_2", "0_2_1" })
                accounts.OpenLesson(id, lesson);
        });
        game.Tap("ImageRightButton");
        game.Run(MapSettleSeconds);
        Assert.Equal("我的家人", game.TextOf("TxtLessonTitle"));
        Assert.False(game.IsShown("ImageRightButton"), "The next lesson is open, but not downloaded.");

        // With the map open, back closes only the map; the second press further down leaves the
        // list for the menu.
        game.Tap("ImageBack");
        game.Run(1);
        Assert.Equal((UIStatusName.UIMainInterface, UIPopupName.None), (game.CurrentScreen, game.TopPopup));
        // The list's highlight has followed the arrow to the lesson last shown.
        Assert.True(LessonTile("0_1_2").Shows("ImageSelectedEff"));
        game.AssertNoProblemsButIcons();

        game.Tap("ImageBack");
        Assert.Equal(UIStatusName.UIMainMenu, game.CurrentScreen);
    }

    [Fact]
    public void TheMapMakesWayForAnotherScreenAndComesBackWithTheList()
    {
        using var game = AtMap("0_1_1", (accounts, id) => accounts.OpenLesson(id, "0_1_1"));
        // Another screen takes the map off the popups, and going back must restore both the list
        // and a map that can be touched.
        UIManager.Instance.Open(UIStatusName.UIPersonalCenter);
        game.Step(2);
        Assert.Equal(UIPopupName.None, game.TopPopup);

        UIManager.Instance.Back();
        game.Run(MapSettleSeconds);
        Assert.NotNull(game.ReachablePoint(LevelTile("0_1_1_1")));
    }

    [Theory]
    [InlineData("ImageCloseButton")]
    [InlineData("ImageCloseMapL")]
    public void ADoubleTapClosesTheMapAndNothingElseAndItOpensAgain(string area)
    {
        using var game = AtMap("0_1_1", (accounts, id) => accounts.OpenLesson(id, "0_1_1"));
        // The first tap closes the map, so the second may land on the list beneath and must do
        // nothing there.
        game.DoubleTap(game.Find(area));
        game.Run(1);
        Assert.Equal((UIStatusName.UIMainInterface, UIPopupName.None), (game.CurrentScreen, game.TopPopup));

        // Here the second tap may meet the map that is just opening, and must not close it again.
        game.DoubleTap(LessonTile("0_1_1"));
        game.Run(MapSettleSeconds);
        Assert.NotNull(game.ReachablePoint(LevelTile("0_1_1_1")));
    }

    [Fact]
    public void EveryLessonsLevelsFitTheMapWithinReachAndWithAllTheirStars()
    {
        using var game = AtMap("T_0_0", (accounts, id) =>
        {
            accounts.OpenLesson(id, "T_0_0");
            accounts.OpenLevel(id, "2_4_4_5");
            accounts.FinishLesson(id, "0_5_1");
        });
        foreach (var lesson in ConfigManager.Rows<ConfigLessonModel>())
        {
            // Refresh shows the lesson directly, so the account need not have unlocked it.
            UIMainLevelsMap.Instance!.Refresh(lesson);
            game.Run(MapSettleSeconds);
            if (lesson.id is "2_4_4" or "0_5_1")
                game.Shot($"UIMainLevelsMap-{lesson.id}");
            foreach (var level in ConfigLessonLevelModel.GetLevelsModel(lesson.levels))
            {
                var tile = LevelTile(level.id);
                // The topmost node under the tile's centre must belong to the tile; the level's id
                // names the culprit on failure.
                Assert.True(game.Stage.Input.Raycast(game.CentreOf(tile))?.IsInside(tile), level.id);
                Assert.Equal(level.star, tile.Part<HorizontalLayout>("Star").Node.Children.Count(star => star.Active));
            }
        }
    }
    /// <summary>
    /// While the power star flies, the game is made ready out of sight: it is built only once the star has landed.
    /// </summary>
    [Fact]
    public void TheGameOpensOnlyWhenThePowerStarLands()
    {
        // The checks stand on either side of the landing: 0.5 * 0.8 = 0.4 seconds after the tap no
        // game exists yet, and 0.5 * 0.4 = 0.2 seconds later, at 0.6, its screen is current.
        const float Flight = 0.5f;
        var window = UIStatusName.UILookWindow;
        string levelId = BuiltCourse.FirstLevelOf(window);
        // Cutting the last two characters turns a level's id into its lesson's, as "0_1_1_4"
        // becomes "0_1_1". This holds while the level's number has one digit.
        using var game = AtMap(levelId[..^2], (accounts, id) => accounts.OpenLevel(id, levelId));
        game.Tap(LevelTile(levelId));
        game.Run(Flight * 0.8f);
        Assert.Null(Node.FindOfType<UIBaseLevelGame>());

        game.Run(Flight * 0.4f);
        Assert.Equal(window, game.CurrentScreen);
        game.Shot("UILookWindow-landed");
        game.AssertNoProblemsButIcons();
    }

    /// <summary>
    /// A game's name shows through a window on its tile's plate. A name that fits there stands whole in it; a longer one swings
    /// no further than it overflows, so that each end comes into view whole and no more is hidden than must be. On every
    /// lesson's map.
    /// </summary>
    [Fact]
    public void EveryGamesNameShowsAsMuchOfItselfAsItsTileHasRoomFor()
    {
        const float SwingSeconds = 5;
        const float Look = 0.1f;
        const float Slack = 8;
        using var game = AtMap("T_0_0", (accounts, id) => accounts.OpenLesson(id, "T_0_0"));
        // Gathers each offending name over all lessons, so one failure lists them all.
        HashSet<string> cut = [];
        foreach (var lesson in ConfigManager.Rows<ConfigLessonModel>())
        {
            UIMainLevelsMap.Instance!.Refresh(lesson);
            game.Step();
            // The id goes in front of the text, so that two levels with the same game stay apart
            // in the sets.
            var names = Node.FindAllOfType<UIMainLevelItem>().Where(tile => tile.Node.Active)
                .Select(tile => (tile.Model.id, Label: tile.Node.Part<Label>("GameName")))
                .Select(each => (Name: $"{each.id} {each.Label.Text}", each.Label))
                .ToList();
            var (firstSeen, lastSeen) = (new HashSet<string>(), new HashSet<string>());
            // Samples a swing of 5 seconds every 0.1 second, noting for each name whether its
            // start and its end were ever whole.
            for (float time = 0; time <= SwingSeconds; time += Look)
            {
                foreach (var (name, label) in names)
                {
                    var (window, text) = (label.Node.Parent!.WorldBounds, TextBounds(label));
                    // The allowance is in the label's own units and is scaled to the world's: 8 at
                    // a scale of 0.5 is 4.
                    float slack = Slack * label.Node.WorldScale.X;
                    bool firstWhole = text.Min.X >= window.Min.X, lastWhole = text.Max.X <= window.Max.X;
                    if (firstWhole)
                        firstSeen.Add(name);
                    if (lastWhole)
                        lastSeen.Add(name);
                    // A name that fits must be whole at every look. A longer one may leave no gap
                    // wider than the slack at either edge: in a window from 0 to 100, a text of
                    // 120 may start between 0 and -20, and with a slack of 8 a start at 10 is
                    // counted as pushed out.
                    bool pushedOut = text.Width <= window.Width
                        ? !firstWhole || !lastWhole
                        : text.Min.X > window.Min.X + slack || text.Max.X < window.Max.X - slack;
                    if (pushedOut)
                        cut.Add(name);
                }
                game.Run(Look);
            }
            // Adds the names of which one end never came whole into view, even if no gap was seen.
            cut.UnionWith(names.Select(each => each.Name).Where(name => !firstSeen.Contains(name) || !lastSeen.Contains(name)));
        }

        Assert.Empty(cut);
        UIMainLevelsMap.Instance!.Refresh(ConfigManager.Rows<ConfigLessonModel>().Single(lesson => lesson.id == "0_4_1"));
        game.Run(MapSettleSeconds);
        game.Shot("UIMainLevelsMap-0_4_1");

        static Rect TextBounds(Label label)
        {
            // Measured from the first and last characters, since the label's own box need not
            // match its text. The label must not be empty, or the last index would be -1. Only the
            // horizontal extent matters to the caller.
            var first = label.CharacterRect(0).Transformed(label.Node.LocalToWorld);
            var last = label.CharacterRect(label.CharacterCount - 1).Transformed(label.Node.LocalToWorld);
            return new Rect(first.Min, new Vector2(last.Max.X - first.Min.X, first.Size.Y));
        }
    }
}
