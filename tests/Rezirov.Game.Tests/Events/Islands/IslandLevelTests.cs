/*
 * Follows one island of the daily challenge: how its levels and chest look, which game a level
 * opens, and how a finished island leads to the next. The tests plant a Daily record in the
 * account, open the map with AtMap from IslandMapTests and go ashore by tapping the marked island.
 * Buttons lists the levels in number order and Look sums up a level's state in one word, which the
 * tests compare with the record. Progress is then read back from the player's Daily and, after the
 * chest, from the account on the server.
 */
using static Rezirov.Game.Tests.Events.IslandMapTests;

namespace Rezirov.Game.Tests.Events;

public sealed class IslandLevelTests
{
    private const string Finished = "finished";
    private const string Current = "current";
    private const string Locked = "locked";

    /// <summary>Four of the teaching lesson's word games, whose pictures come with the game.</summary>
    private static List<GameLevel> FourLevels =>
    [
        new() { gameId = 8, words = ["T_0_0_1_1", "T_0_0_1_2", "T_0_0_1_3", "T_0_0_1_4"] },
        new() { gameId = 1, words = ["T_0_0_1_1", "T_0_0_1_2", "T_0_0_1_3", "T_0_0_1_4"] },
        new() { gameId = 5, words = ["T_0_0_1_1", "T_0_0_1_2"] },
        new() { gameId = 20, words = ["T_0_0_1_3", "T_0_0_1_4"] },
    ];

    /// <summary>
    /// Levels below the current number are finished and those above it are locked, so level 3 of
    /// four gives two finished, one current and one locked. Level 5 lies past the last one, so all
    /// four are finished. Of the chest states used here, 2 makes it shine and 3 takes it off the
    /// screen.
    /// </summary>
    public static TheoryData<int, int, string[], bool, bool> Records => new()
    {
        // The current level and the chest's state; what each level shows; whether the chest shines, and whether it is there.
        { 1, 0, [Current, Locked, Locked, Locked], false, true },
        { 3, 0, [Finished, Finished, Current, Locked], false, true },
        { 5, 2, [Finished, Finished, Finished, Finished], true, true },
        { 5, 3, [Finished, Finished, Finished, Finished], false, false },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void Levels_before_the_current_one_are_finished_and_the_chest_shines_once_it_can_be_opened(
        int level, int gift, string[] looks, bool canOpen, bool isChestShown)
    {
        // With the island's games in hand, the map goes ashore without asking the server.
        using var game = AtIsland(new Daily { island = 1, level = level, gift = gift, question = FourLevels });
        game.Shot($"UIDailyChallengeIsland-level{level}-gift{gift}");

        // The fourth level must exist exactly once, whether its node's name carries the "(Clone)"
        // suffix or not, so both names are searched and the finds counted together.
        var fourth = $"{UIDailyChallengeIsland.m_levelsPrefix}4";
        Assert.Single(game.FindAll($"{fourth}(Clone)").Concat(game.FindAll(fourth)));
        Assert.Equal(looks, Buttons().Select(Look));
        // Locked levels are skipped, since their icon part is switched off. At level 3 this checks
        // the first three buttons, for GameIcon8, GameIcon1 and GameIcon5.
        Assert.All(Buttons().Zip(FourLevels).Where(pair => Look(pair.First) != Locked),
            pair => Assert.Equal($"GameIcon{pair.Second.gameId}", IconName(pair.First)));
        Assert.Equal(canOpen, game.IsShown("ImageGetGift"));
        Assert.Equal(canOpen, CanTap(game.Find("ImageBox")));
        // The chest counts as shown only when its image has a sprite and isn't fully transparent;
        // the node itself stays findable either way.
        Assert.Equal(isChestShown, game.Find("ImageBox").Require<Image>() is { Sprite: not null, Alpha: > 0 });
        game.AssertNoProblems();
    }

    [Fact]
    public void A_level_opens_its_game_on_the_words_of_the_island_even_when_one_is_missing_from_the_word_table()
    {
        // FourLevels builds new lists on each read, so the word inserted here touches neither the
        // other tests nor the FourLevels[2] read further down.
        var levels = FourLevels;
        levels[0].words.Insert(1, "no_such_word");
        using var game = AtIsland(new Daily { island = 1, level = 1, question = levels });
        int power = Player.Instance.Power;

        game.Tap(Buttons()[0].Node);
        game.WaitFor(UIStatusName.UILookWindow);
        var record = Assert.IsType<ExploreLevelData>(GameDataModel.Data);
        Assert.Equal(("1", 8), (record.levelId, record.gt));
        // The unknown id keeps its place as an empty entry, hence the double slash after the first
        // word. It earns no star: five ids are given, four have rows, and star is 4.
        Assert.Equal("T_0_0_1_1//T_0_0_1_2/T_0_0_1_3/T_0_0_1_4", game.Level.StartData.data);
        Assert.Equal((4, "1"), (game.Level.StartData.star, game.Level.StartData.dataType));
        // Starting a level from the island takes no power from the player.
        Assert.Equal(power, Player.Instance.Power);

        // The words that a lesson's level plays earn that level's stars.
        var teaching = ConfigLessonLevelModel.GetLevelModel("T_0_0_3")!;
        // FourLevels[2] holds the same two words as the lesson level T_0_0_3, so a record built
        // from its rows must match that level's own data and stars.
        var start = IslandLevelStart.StartRecord(teaching.gameId, IslandLevelStart.WordRows(FourLevels[2]));
        Assert.Equal((teaching.data, teaching.star), (start.data, start.star));
    }

    [Fact]
    public void Furniture_that_a_level_won_is_shown_once_on_the_return_to_the_island()
    {
        using var game = AtIsland(new Daily { island = 1, level = 2, question = FourLevels });
        // Set only after the first landing, so the popup has to come from the next visit. That
        // visit must also use the list up, because the second return expects no popup.
        UIDailyChallengeIsland.GotGifts = [101];
        game.Tap("ImageBack");
        game.WaitFor(UIStatusName.UIPemoExplore);
        GoAshore(game);
        game.WaitFor(UIPopupName.UIGetFurniture);
        game.Tap("ButtonClose");

        game.Tap("ImageBack");
        game.WaitFor(UIStatusName.UIPemoExplore);
        GoAshore(game);
        // Nothing signals a popup that doesn't come, so the test gives it a full second to appear.
        game.Run(1);
        Assert.Equal(UIPopupName.None, game.TopPopup);
    }

    [Fact]
    public void A_child_plays_an_islands_levels_to_its_chest_and_sails_on_to_the_next_island()
    {
        // This record holds no games, so going ashore has to ask the server for them; it answers
        // with island 1 and three levels.
        using var game = AtMap(new Daily { level = 1 });
        GoAshore(game);
        Assert.Equal((1, 3), (Player.Instance.Daily!.island, Buttons().Count));
        game.Shot("UIDailyChallengeIsland-arrived");

        for (int level = 1; level <= 3; level++)
        {
            Assert.Equal(Current, Look(Buttons()[level - 1]));
            game.Tap(Buttons()[level - 1].Node);
            // The games dealt aren't fixed, so the expected screen is worked out from the record.
            // Game ids and screen names share their numbers: game 8, for instance, opens
            // UILookWindow in the test above. Levels count from 1 but the list from 0, hence level
            // - 1.
            game.RunUntil(() => game.CurrentScreen == (UIStatusName)Player.Instance.Daily!.question[level - 1].gameId);
            if (level == 1)
            {
                game.Run(1);
                game.Shot("UIDailyChallengeIsland-level-in-play");
            }

            game.PlayUntil(() => game.Level.HasAllStars);
            game.WaitFor(UIPopupName.UIVictoryWindow);
            game.Tap("ImageFinish");
            game.WaitFor(UIStatusName.UIDailyChallengeIsland);
            // Winning a level moves the record on by one, so after the third level it reads 4,
            // past the last button.
            Assert.Equal(level + 1, Player.Instance.Daily!.level);
        }

        // The last level has made the chest ready; opening it brings one piece of furniture.
        Assert.Equal(IslandProgress.ChestReady, Player.Instance.Daily!.gift);
        game.Shot("UIDailyChallengeIsland-chest-ready");
        // Adds up the counts rather than the rows, so a second piece of a kind already owned is
        // noticed too.
        int pieces = Player.Instance.Furniture.Sum(row => row.count);
        game.Tap("ImageBox");
        game.WaitFor(UIPopupName.UIGetFurniture);
        game.Run(1.5f);
        game.Shot("UIDailyChallengeIsland-chest-opened");
        Assert.Equal(pieces + 1, Player.Instance.Furniture.Sum(row => row.count));
        // Opening the chest also empties the games held on the server, which is why the next
        // landing brings a new set.
        Assert.Equal((IslandProgress.ChestOpened, 0), (game.Account.Player.dm!.gift, game.Account.Player.dm.question.Count));
        Assert.False(CanTap(game.Find("ImageBox")));
        game.Tap("ButtonClose");
        game.Run(0.5f);
        game.Shot("UIDailyChallengeIsland-chest-left-open");

        game.Tap("ImageBack");
        game.WaitFor(UIStatusName.UIPemoExplore);
        // The list starts at 0, so [1] is island 2, now marked as current, and [0] is island 1,
        // which has lost the mark and gained its flag.
        Assert.Equal(
            (true, false, true), (IsMarked(Islands()[1]), IsMarked(Islands()[0]), Part(Islands()[0], "ImageFlag").Active));
        GoAshore(game);
        var daily = Player.Instance.Daily!;
        Assert.Equal((2, 1, 0, 3), (daily.island, daily.level, daily.gift, Buttons().Count));
        game.AssertNoProblems();
    }

    [Fact]
    public void The_earlier_map_opens_only_its_first_island_whatever_the_record_says()
    {
        using var game = AtMap(new Daily { island = 4, level = 1, question = FourLevels });
        // Opened directly, since the menu's daily challenge button leads to UIPemoExplore and not
        // to this screen.
        UIManager.Instance.Open(UIStatusName.UIDailyChallenge);
        game.WaitFor(UIStatusName.UIDailyChallenge);
        game.Shot("UIDailyChallenge");

        var islands =
            Enumerable.Range(1, 8).Select(n => game.Find($"ImageIsland{n}").Require<UIDailyChallengeItemIsland>()).ToList();
        // The record names island 4, yet island 1 alone is unlocked: this screen doesn't follow
        // the record.
        Assert.Equal([false, true, true, true, true, true, true, true], islands.Select(island => island.IsLocked));
        Assert.Equal(
            ["UIDailyChallengeIslandGrey_3", "UIDailyChallengeIslandButtonGrey", "UIDailyChallengePointGrey"],
            new[] { islands[1].Node, Part(islands[1], "ImageButton"), Part(islands[1], "Points").Children[0] }
                .Select(node => node.Require<Image>().OverrideSprite?.Name));
        Assert.Equal((true, false), (Part(islands[0], "ImageLocation").Active, Part(islands[1], "ImageLocation").Active));

        game.Tap(islands[1].Node);
        // A locked island gives no event to wait for, so a second passes before the screen is
        // checked. The tap on island 1 afterwards shows that the screen still responds.
        game.Run(1);
        Assert.Equal(UIStatusName.UIDailyChallenge, game.CurrentScreen);
        game.Tap(islands[0].Node);
        game.WaitFor(UIStatusName.UIDailyChallengeIsland);
        game.AssertNoProblems();
    }

    [Fact]
    public void The_test_button_opens_its_window_with_its_level_id()
    {
        using var game = Playthrough.AtMenu((accounts, id) =>
            accounts.Update(id, account => account.Player.dm = new Daily { island = 1, level = 1, question = FourLevels }));
        var button = new Node("TestButton", UIManager.Instance.UIRoot) { SizeDelta = new Vector2(200) };
        button.Add<Image>();
        button.Add<UIDailyChallengeIslandTest>().m_levelId = 7;
        // One step lets the newly added component start before it is tapped.
        game.Step();

        game.Tap(button);
        game.WaitFor(UIStatusName.UIDailyChallengeIsland);
        // The id 7 travels with the opened screen as its data, while the levels shown are still
        // the four from the record.
        Assert.Equal([7], UIManager.Instance.StatusUIStack.Peek().Data);
        Assert.Equal(FourLevels.Count, Buttons().Count);
    }

    private static Playthrough AtIsland(Daily record)
    {
        var game = AtMap(record);
        GoAshore(game);
        return game;
    }

    /// <summary>Taps the island that Pemo stands on, and waits for its levels.</summary>
    private static void GoAshore(Playthrough game)
    {
        // Single throws unless exactly one island is marked, so this can't be used with a record
        // whose boat is out, where no island is current.
        var current = Islands().Single(IsMarked);
        game.Tap(Part(current, "ImageIsland"));
        game.WaitFor(UIStatusName.UIDailyChallengeIsland);
        game.Run(0.5f);
    }

    private static bool IsMarked(UIPemoExploreIsland island) => Part(island, "ImageCurrent").Active;

    /// <summary>
    /// The level number is kept as text, so it is parsed for sorting; as text, "10" would come
    /// before "2".
    /// </summary>
    private static List<UIDailyChallengeIslandLevel> Buttons() =>
        [.. Node.FindAllOfType<UIDailyChallengeIslandLevel>().OrderBy(level => int.Parse(level.m_level))];

    /// <summary>
    /// Three signs decide the look: whether the button can be tapped, whether its done mark is on,
    /// and whether its icon background is on. A locked level must also wear an override sprite. Any
    /// other mix is returned as the tuple's text, so a failed comparison shows what was found.
    /// </summary>
    private static string Look(UIDailyChallengeIslandLevel level) =>
        (CanTap(level.Node), Part(level, "ImageDone").Active, Part(level, "ImageLevelIconBg").Active) switch
        {
            (true, false, true) => Current,
            (false, true, true) => Finished,
            (false, false, false) when level.Node.Require<Image>().OverrideSprite is not null => Locked,
            var other => $"{other}",
        };

    private static string IconName(UIDailyChallengeIslandLevel level) =>
        Part(level, "ImageLevelIcon").Require<Image>().Sprite?.Name ?? "";

    /// <summary>
    /// False both when the node has no listener and when the listener has no click handler.
    /// </summary>
    private static bool CanTap(Node node) => node.Get<CanvasEventListener>()?.onPointerClick is not null;
}
