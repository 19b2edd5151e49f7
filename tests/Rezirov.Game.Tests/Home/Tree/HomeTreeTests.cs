/*
 * Plays the home tree screen in a running game: its height and scenery, scrolling, seed harvest,
 * saving on exit, and how a monster answers a touch. The helpers build on one another: MoveIn
 * fills the account before the game reaches the menu, AtTree enters the tree, and AtRoom or
 * WithSofaPlaced go on to room 0. Screen state is read through static singletons, so Home and
 * Playing reflect the game that is running at the moment of the call. Tests that inspect or alter
 * server traffic create a Relay first and pass its options to the launch, and because usings
 * unwind in reverse, the relay outlives the game.
 */
using Rezirov.Game.Tests.Server;

namespace Rezirov.Game.Tests.Home;

public sealed class HomeTreeTests
{
    private const int Sofa = 101;
    private const string SavePath = "user/updatetree";

    private static UIMoonvine Home => UIMoonvine.Instance!;
    private static float ViewY => Home.Content.AnchoredPosition.Y;

    /// <summary>
    /// Builds a new query on each access, so an assertion after an exit sees the sources playing
    /// then and not those from before it.
    /// </summary>
    private static IEnumerable<string?> Playing =>
        Node.FindAllOfType<AudioSource>().Where(source => source.IsPlaying).Select(source => source.Clip?.Name);

    /// <summary>
    /// The rows sit on both sides of each threshold: clouds are absent at 1 monster and present at
    /// 3, space is absent at 6 and present at 7.
    /// </summary>
    [Theory]
    [InlineData(0, false, false)]
    [InlineData(1, false, false)]
    [InlineData(3, true, false)]
    [InlineData(6, true, false)]
    [InlineData(7, true, true)]
    [InlineData(9, true, true)]
    public void The_tree_and_its_sky_grow_with_the_monsters(int rooms, bool clouds, bool space)
    {
        using var game = AtTree(rooms);
        game.Shot($"UIMoonvine-top-of-{rooms}");

        // Each monster adds 664 units to the climb, so 3 rooms put the view at -2300 - 1992 =
        // -4292. Entering the tree must land at the very top, which is vertical position 1.
        Assert.Equal(-2300 - (664 * rooms), ViewY, tolerance: 1);
        Assert.Equal(1, Home.ScrollTree.VerticalPosition, tolerance: 0.001f);
        Assert.Equal((rooms, clouds, space), (Home.TreeLoops.Count, game.IsShown("CloudCenter"), game.IsShown("Top")));
        Assert.False(game.IsShown("BackTop"));
        game.AssertNoProblems();
    }

    [Fact]
    public void Climbing_down_meets_each_monster_and_the_ghosts_and_the_rocket_leads_back()
    {
        using var game = AtTree(rooms: 9);
        var child = new Decorator(game);
        // Remembered before any scrolling, because the rocket has to bring the view back to this
        // height.
        float top = ViewY;
        child.ScrollUntil(game.Find("Crown"), screenY: 900);
        game.Shot("UIMoonvine-boughs");

        foreach (int floor in new[] { 8, 5, 2 })
        {
            child.ScrollToRoom(floor);
            game.Shot($"UIMoonvine-room-{floor}");
            var awake = Node.FindAllOfType<UIMoonvineMonsterCtrl>().ConvertAll(monster => monster.m_monsterId);
            // Assert.All passes on an empty list, so this check must come first. For floor 5,
            // monster 5 has to exist and nothing outside 4 to 6 may be awake.
            Assert.Contains(floor, awake);
            Assert.All(awake, id => Assert.InRange(id, floor - 1, floor + 1));
        }

        child.ScrollUntil(game.Find("Roots"), screenY: 256);
        game.Run(2);
        Assert.Equal(0.36f, game.Find("Ghost1").LocalScale.X, tolerance: 0.001f);
        game.Tap("BtnDoor");
        Assert.Contains(game.PlayedSounds, sound => sound.StartsWith("Knock", StringComparison.Ordinal));
        game.Run(1);
        game.Shot("UIMoonvine-ground");

        // The ride gets six seconds. Afterwards the view is back at the starting height, clicks
        // are accepted again, the button is hidden and the ghost has shrunk from 0.36 to 0.
        game.Tap("BackTop");
        game.Run(6);
        Assert.Equal(top, ViewY, tolerance: 1);
        Assert.True(Home.canClick);
        Assert.Equal((false, 0), (game.IsShown("BackTop"), game.Find("Ghost1").LocalScale.X));
        Assert.InRange(Node.FindAllOfType<UIMoonvineRandomDropItem>().Count, 0, 1);
        game.AssertNoProblems();
    }

    [Fact]
    public void Harvested_seeds_and_a_like_are_kept_after_a_restart()
    {
        using var game = AtTree(rooms: 1);
        // Both are taken before the harvest; the gain and the list of remaining bubbles are worked
        // out from them.
        var (seeds, bubbles) = (Player.Instance.Seed, Node.FindAllOfType<UIMoonvineSeed>());

        game.Tap(bubbles[0].Node);
        // A second tap on the same bubble must not count again: the displayed number has to equal
        // the whole gain, and bubble 0 alone may disappear.
        game.Tap(bubbles[0].Node);
        game.Tap("DianZan");
        game.Run(0.15f);
        game.Shot("UIMoonvine-harvest");
        int won = Player.Instance.Seed - seeds;
        Assert.Equal($"UICommonNumber{won}", game.SpriteOf("SeedCount"));
        game.Run(1);
        Assert.Equal(bubbles.Skip(1), Node.FindAllOfType<UIMoonvineSeed>());
        game.AssertNoProblems();

        // The relaunch replaces what the static instances refer to, so Player and the bubbles
        // below are the reloaded ones, while seeds, won and bubbles still hold the values of the
        // first run.
        using var again = game.Relaunch();
        again.WaitFor(UIStatusName.UIMainMenu);
        new Decorator(again).EnterTree();
        Assert.Equal((seeds + won, bubbles.Count - 1), (Player.Instance.Seed, Node.FindAllOfType<UIMoonvineSeed>().Count));
        Assert.Equal(("1", true), (again.TextOf("LikeCountNum"), again.IsShown("ImageRedHeart")));
        again.AssertNoProblems();
    }

    [Fact]
    public void A_refused_harvest_leaves_its_bubble_for_another_try()
    {
        using var relay = new Relay();
        using var game = AtTree(rooms: 1, relay.Options);
        var bubble = Node.FindOfType<UIMoonvineSeed>()!.Node;

        // The server's refusal must leave the node alive. Once the canned answer is withdrawn, the
        // same bubble is tapped again and has to go.
        relay.Answer("user/catch", Relay.Envelope(status: 2034));
        game.Tap(bubble);
        game.Run(4);
        Assert.False(bubble.IsDoomed);

        relay.StopAnswering("user/catch");
        game.Tap(bubble);
        game.Run(1);
        Assert.True(bubble.IsDoomed);
    }

    [Theory]
    [InlineData("back")]
    [InlineData("another screen")]
    [InlineData("quit")]
    public void Every_way_out_saves_the_rooms_once(string exit)
    {
        using var relay = new Relay();
        using var game = WithSofaPlaced(relay);
        // Shows that the music was playing before the exit; without this, its absence at the end
        // would prove nothing.
        Assert.Contains("UINeighborTreeBGM", Playing);

        if (exit == "back")
            game.Tap("ImageBack");
        else if (exit == "another screen")
            UIManager.Instance.Open(UIStatusName.UIMainMenu);
        else
            game.Stage.NotifyQuit();
        game.Run(1);

        // Exactly one call also shows that placing the sofa sent no save of its own. The nested
        // Single then requires one saved room holding one item, the sofa.
        Assert.Single(relay.CallsTo(SavePath));
        Assert.Equal(Sofa, Assert.Single(Assert.Single(game.Account.Player.tree).level).index);
        if (exit != "quit")
            Assert.DoesNotContain("UINeighborTreeBGM", Playing);
    }

    [Fact]
    public void When_the_save_fails_the_tree_stays_and_a_second_press_leaves()
    {
        using var relay = new Relay();
        using var game = WithSofaPlaced(relay);
        // Set after the sofa is placed and never withdrawn, so the second press leaves although
        // saving would still fail.
        relay.Answer(SavePath, Relay.Fault("500"));

        game.Tap("ImageBack");
        game.Run(1);
        Assert.Equal(UIStatusName.UIMoonvine, game.CurrentScreen);
        Assert.Single(new Decorator(game).Layout);

        game.Tap("ImageBack");
        game.WaitFor(UIStatusName.UIMainMenu);
    }

    [Fact]
    public void A_monster_runs_to_the_touched_floor_wonders_and_strolls_on_that_way()
    {
        using var game = AtRoom(out var monster, out var figure);
        // The target is 300 to the right in room 0. That number returns below as the place where
        // the monster stops.
        var spot = new Decorator(game).PointIn(0, x: 300, y: -240);

        game.Tap(spot);
        Assert.Equal("run", figure.PlayingOn());
        // A tap at x 250 while the monster is running must be ignored: it still halts at 300.
        game.Tap(spot - new Vector2(50, 0));
        game.RunUntil(() => figure.PlayingOn() == "doubt");
        game.Run(0.5f);
        game.Shot("UIMoonvine-wondering");
        Assert.Equal(300, monster.m_monster.LocalPosition.X, tolerance: 1);

        // OnlyOneClick turning true marks the end of the wondering. Half a second later x is past
        // 310, so the walk continues to the right, and it must later turn round for x to fall
        // below 0.
        game.RunUntil(() => monster.OnlyOneClick);
        game.Run(0.5f);
        Assert.Equal("walk", figure.PlayingOn());
        Assert.True(monster.m_monster.LocalPosition.X > 310);
        game.RunUntil(() => monster.m_monster.LocalPosition.X < 0);
        game.AssertNoProblems();
    }

    [Theory]
    [InlineData("by itself")]
    [InlineData("monster hidden")]
    [InlineData("screen left")]
    public void The_close_up_of_a_monster_gives_the_screen_back(string ending)
    {
        using var game = AtRoom(out var monster, out var figure);
        var root = UIManager.Instance.UIRoot;
        var plain = root.WorldScale;

        game.Tap(figure.Node.ScreenPosition + new Vector2(0, 100));
        game.Run(0.9f);
        game.Shot("UIMoonvine-close-up");
        // During the close-up the root is at twice its scale, and both the top bar and scrolling
        // must be off.
        Assert.Equal(plain * 2, root.WorldScale);
        Assert.False(UITopBar.Instance.Node.Active || Home.ScrollTree.Enabled);
        Assert.Contains(figure.PlayingOn(), ConfigLessonMonsterModel.GetModel(0)!.Animations);

        if (ending == "monster hidden")
            monster.Node.Active = false;
        else if (ending == "screen left")
            UIManager.Instance.Open(UIStatusName.UIMainMenu);
        // Left alone, the close-up gets 2.3 seconds more to finish. An interrupted one must have
        // restored the screen within half a second.
        game.Run(ending == "by itself" ? 2.3f : 0.5f);

        Assert.Equal((plain, Vector2.Zero, true), (root.WorldScale, game.Stage.Camera.Position, UITopBar.Instance.Node.Active));
        // The tree's own state is compared only while its screen is still open; scale, camera and
        // top bar are checked for each ending.
        if (ending != "screen left")
            Assert.Equal((true, true, "walk"), (Home.ScrollTree.Enabled, monster.OnlyOneClick, figure.PlayingOn()));
        game.AssertNoProblems();
    }

    private static Playthrough AtTree(int rooms, LaunchOptions? options = null)
    {
        var game = Playthrough.AtMenu((accounts, id) => accounts.Update(id, account => MoveIn(account, rooms)), options);
        new Decorator(game).EnterTree();
        return game;
    }

    /// <summary>
    /// Monsters get the ids 0 to monsters - 1, so an id is also its floor number. Existing ones are
    /// cleared first, which makes 0 a tree without rooms.
    /// </summary>
    private static void MoveIn(Rezirov.LocalServer.Accounts.Account account, int monsters)
    {
        account.Player.ms.Clear();
        account.AddFurniture(Sofa);
        for (int id = 0; id < monsters; id++)
            account.AddMonster(id);
    }

    /// <summary>
    /// The caller owns the returned game and must dispose of it. The out values belong to the
    /// monster of room 0, the one room of this account.
    /// </summary>
    private static Playthrough AtRoom(out UIMoonvineMonsterCtrl monster, out Skeleton figure)
    {
        var game = AtTree(rooms: 1);
        new Decorator(game).ScrollToRoom(0);
        monster = Home.TreeLoops[0].m_monster;
        figure = monster.m_monster.GetInChildren<Skeleton>()!;
        return game;
    }

    /// <summary>
    /// The drawer must be open before the sofa can be dragged from it. The caller passes its own
    /// relay so that it can count or replace the save calls afterwards.
    /// </summary>
    private static Playthrough WithSofaPlaced(Relay relay)
    {
        var game = AtTree(rooms: 1, relay.Options);
        var child = new Decorator(game);
        child.ScrollToRoom(0);
        child.OpenDrawer();
        child.DragOut(Sofa, child.PointIn(0));
        return game;
    }
}
