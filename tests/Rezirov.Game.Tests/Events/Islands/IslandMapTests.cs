/*
 * Checks the map of thirty islands: which one is current, which carry flags, where they stand, how
 * the pirates' ship bars the way and how a swipe reaches later islands. AtMap plants a Daily
 * record in the account and opens the map from the main menu; IslandLevelTests starts from it too
 * and borrows Islands and Part. Islands returns the components by id, so index 0 is island 1. The
 * test of the heights also runs across relaunches, because their file has to outlive the game.
 */
namespace Rezirov.Game.Tests.Events;

public sealed class IslandMapTests
{
    /// <summary>
    /// An opened chest (gift 3) moves the current island on by one: island 5 gives 6, and island 0
    /// gives 1. A chest still unopened leaves it at 5. With the boat out no island can be entered,
    /// but the flags still end at 4.
    /// </summary>
    public static TheoryData<string, Daily, int, int, bool> Records => new()
    {
        // The shot's name, the record, the current island (0 for none that can be entered), the last flagged island, the boat.
        { "first", new Daily { island = 0, gift = 3 }, 1, 0, false },
        { "chest-closed", new Daily { island = 5, gift = 2 }, 5, 4, false },
        { "chest-opened", new Daily { island = 5, gift = 3 }, 6, 5, false },
        { "boat", new Daily { island = 5, gift = 2, boat = 1 }, 0, 4, true },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void Islands_before_the_current_one_carry_a_flag_and_those_after_it_are_still_in_the_mist(
        string shot, Daily record, int current, int lastFlagged, bool isBoatOut)
    {
        using var game = AtMap(record);
        game.Shot($"UIPemoExplore-{shot}");

        var islands = Islands();
        Assert.Equal(Enumerable.Range(1, 30), islands.Select(island => island.m_islandId));
        foreach (var island in islands)
        {
            int n = island.m_islandId;
            // For "chest-closed", islands 1 to 4 are flagged, 5 is current and 6 to 30 stay in the
            // mist. A current island of 0 matches none, as ids start at 1.
            bool isOpen = n == current || n <= lastFlagged;
            Assert.Equal(
                (n == current, n <= lastFlagged, isOpen ? "_1" : "_0", n == current),
                (Part(island, "ImageCurrent").Active, Part(island, "ImageFlag").Active, Look(island), CanTap(island)));
            Assert.Equal($"{n}", Part(island, "TextNum").Require<Label>().Text);
        }

        Assert.Equal(isBoatOut, game.IsShown("ImageCorsair"));
        game.AssertNoProblems();
    }

    [Fact]
    public void The_islands_keep_their_heights_across_openings_and_launches_until_the_file_is_lost()
    {
        // Not a using declaration, because the variable is given a new playthrough at each
        // relaunch; the last one is disposed at the end.
        var game = AtMap(new Daily { level = 1 });
        var heights = Heights();
        Assert.All(heights, y => Assert.InRange(y, -150, 150));
        Assert.True(heights.Distinct().Count() > 1, "The islands should not all stand at one height.");

        game.Tap("ImageBack");
        game.WaitFor(UIStatusName.UIMainMenu);
        OpenMap(game);
        Assert.Equal(heights, Heights());

        // The file is what the next launch reads.
        List<int> stored = [.. Enumerable.Range(0, 30).Select(i => (i * 10) - 150)];
        // A plain ladder from -150 to 140 in steps of 10, which drawn heights would hardly repeat,
        // so finding it on the map proves that the file was read.
        PersistentManager.Save(PersistentName.ExploreRandomY, Utility.ArrayToJson(stored));
        game = ReopenAfterRelaunch(game);
        Assert.Equal(stored, Heights());

        // Without it, or with one that cannot be read, new heights are drawn and kept.
        foreach (var loss in new Action[] { () => PersistentManager.Delete(PersistentName.ExploreRandomY),
                     () => PersistentManager.Save(PersistentName.ExploreRandomY, "not enciphered", encode: false) })
        {
            loss();
            game = ReopenAfterRelaunch(game);
            Assert.NotEqual(stored, Heights());
            // Loading again must give the heights now on the map, which shows that they were
            // stored and not merely drawn.
            Assert.Equal(Heights(), UIPemoExplore.LoadRandomYPosition());
        }

        game.Dispose();
    }

    [Fact]
    public void The_pirates_ship_blocks_the_current_island_and_leads_to_the_battle()
    {
        using var game = AtMap(new Daily { island = 2, level = 1, boat = 1 });
        game.Shot("UIPemoExplore-corsair");
        var (blocked, beyond, ship) = (Islands()[1], Islands()[2], game.Find("ImageCorsair"));
        // The ship's centre has to lie in the gap between the right edge of island 2 and the left
        // edge of island 3.
        Assert.InRange(ship.WorldBounds.Centre.X, blocked.Node.WorldBounds.Max.X, beyond.Node.WorldBounds.Min.X);
        game.Tap(Part(blocked, "ImageIsland"));
        game.Run(1);
        Assert.Equal(UIStatusName.UIPemoExplore, game.CurrentScreen);

        game.Tap("ImageCorsair");
        game.Run(1);
        Assert.Equal(UIStatusName.UICorsair, Sole<UIManager>.Instance!.CurrentStatusUI);
    }

    /// <summary>
    /// The chest of island 5 is open, so island 6 is the one to tap. With three games held the
    /// record stays at island 5; with two, new games are asked for and it moves to 6. Three levels
    /// are shown in both cases.
    /// </summary>
    [Theory]
    [InlineData(3, 5)]
    [InlineData(2, 6)]
    public void A_swipe_brings_later_islands_into_reach_whose_games_are_asked_for_only_while_too_few_are_held(
        int held, int reached)
    {
        // An opened chest with its games still held: asking the server would take the child to the next island.
        var games =
            Enumerable.Range(0, held).Select(_ => new GameLevel { gameId = 8, words = ["T_0_0_1_1", "T_0_0_1_2"] }).ToList();
        using var game = AtMap(new Daily { island = 5, level = 1, gift = 3, question = games });
        var clouds = game.Find("Clouds1").Require<ImageAnimation>();
        float ownSpeed = clouds.speed;
        var next = Part(Islands()[5], "ImageIsland");

        while (game.ReachablePoint(next) is null)
        {
            // Drags leftward from 60 to 40 percent of the screen's width. The clouds must change
            // speed with the swipe, and the six seconds that follow let them return to their own.
            game.Drag(Screen.Size * new Vector2(0.6f, 0.85f), Screen.Size * new Vector2(0.4f, 0.85f), frames: 20);
            Assert.NotEqual(ownSpeed, clouds.speed);
            game.Run(6);
        }

        Assert.Equal(ownSpeed, clouds.speed);
        game.Shot($"UIPemoExplore-scrolled-to-island6-holding{held}");
        game.Tap(next);
        game.WaitFor(UIStatusName.UIDailyChallengeIsland);
        Assert.Equal((reached, 3), (Player.Instance.Daily!.island, Node.FindAllOfType<UIDailyChallengeIslandLevel>().Count()));
    }

    internal static Playthrough AtMap(Daily record)
    {
        var game = Playthrough.AtMenu((accounts, id) => accounts.Update(id, account => account.Player.dm = record));
        OpenMap(game);
        return game;
    }

    internal static List<UIPemoExploreIsland> Islands() =>
        [.. Node.FindAllOfType<UIPemoExploreIsland>().OrderBy(island => island.m_islandId)];

    /// <summary>
    /// Inactive nodes are searched too, so a test can ask whether a hidden part is off. First
    /// throws for an unknown name and takes the first match where several share it.
    /// </summary>
    internal static Node Part(Component owner, string name) =>
        owner.Node.SelfAndDescendants(includeInactive: true).First(node => node.Name == name);

    private static void OpenMap(Playthrough game)
    {
        game.Tap("ImageDailyChallenge");
        game.WaitFor(UIStatusName.UIPemoExplore);
        game.Run(0.5f);
    }

    private static Playthrough ReopenAfterRelaunch(Playthrough game)
    {
        // Relaunch hands back the playthrough to go on with, so callers must replace theirs with
        // the result.
        game = game.Relaunch();
        game.WaitFor(UIStatusName.UIMainMenu);
        OpenMap(game);
        return game;
    }

    private static List<int> Heights() => [.. Islands().Select(island => (int)Part(island, "Island").AnchoredPosition.Y)];

    /// <summary>
    /// The last two characters of the sprite's name tell an open island ("_1") from one in the mist
    /// ("_0"); an island without a sprite gives an empty text.
    /// </summary>
    private static string Look(UIPemoExploreIsland island) =>
        Part(island, "ImageIsland").Require<Image>().Sprite?.Name[^2..] ?? "";

    private static bool CanTap(UIPemoExploreIsland island) =>
        Part(island, "ImageIsland").Get<CanvasEventListener>()?.onPointerClick is not null;
}
