using Rezirov.Game.Tests.Server;

namespace Rezirov.Game.Tests.Social;

public sealed class NeighbourTreeTests
{
    private const string Mascot = "mascot";

    private static UINeighborTree Tree => Visitor.Tree;
    private static float ViewY => Tree.Content.AnchoredPosition.Y;

    [Theory]
    [InlineData(Mascot, 3, true, false)]
    [InlineData("story-biscuit", 1, false, false)]
    [InlineData("story-moon", 9, true, true)]
    public void A_child_alone_visits_the_mascot_and_the_story_characters(string id, int rooms, bool clouds, bool space)
    {
        using var game = Playthrough.AtMenu();
        new Visitor(game).Visit(id, "Pemo");
        game.Shot($"UINeighborTree-{id}");

        Assert.Equal((rooms, clouds, space), (Tree.TreeLoops.Count, game.IsShown("CloudCenter"), game.IsShown("Top")));
        Assert.Equal(-2300 - (664 * rooms), ViewY, tolerance: 1);
        Assert.Equal(rooms, Node.FindAllOfType<UIMoonvineSeed>().Count);
        Assert.Equal(("0", "Pemo", false), (game.TextOf("LikeCountNum"), game.TextOf("NickName"), game.IsShown("ImageRedHeart")));
        Assert.All(Node.FindAllOfType<PlacedPiece>(), piece => Assert.False(piece.Node.Require<Image>().TakesInput));
        Assert.Equal(["EatWorm", "Ladybird", "Snail"], Visitor.Critters.Select(Kind).Order());
        Assert.All(Visitor.Critters, critter => Assert.Contains(Visitor.RoomOf(critter), Tree.TreeLoop.Children));
        game.AssertNoProblems();
    }

    [Fact]
    public void A_tree_without_rooms_has_no_bubbles_no_clouds_and_no_critters()
    {
        using var server = new TestServer();
        var neighbour = server.Accounts.Create("Mia");
        using var game = Playthrough.AtMenu(options: new LaunchOptions { Server = server });
        new Visitor(game).Visit(neighbour.id, "Mia");

        Assert.Equal((0, -2300), (Tree.TreeLoops.Count, ViewY), new RoughPair());
        Assert.Empty(Node.FindAllOfType<UIMoonvineSeed>());
        Assert.Empty(Visitor.Critters);
        Assert.False(
            game.IsShown("CloudCenter") || game.IsShown("CloudTop") || game.IsShown("CloudSmallTop") || game.IsShown("Top"));
        game.AssertNoProblems();
    }

    [Theory]
    [InlineData("no catches left")]
    [InlineData("caught here before")]
    public void No_critters_come_out_where_nothing_may_be_caught(string why)
    {
        using var game = Playthrough.AtMenu((accounts, id) => accounts.Update(id, account =>
        {
            if (why == "no catches left")
                account.Player.catchModel!.place.ForEach(place => place.left = 0);
            else
                account.Player.catchModel!.catched.Add(Mascot);
        }));
        new Visitor(game).Visit(Mascot);

        Assert.Equal(3, Tree.TreeLoops.Count);
        Assert.Empty(Visitor.Critters);
    }

    [Fact]
    public void A_like_counts_once_and_raises_the_count_only_the_first_time()
    {
        using var game = Playthrough.AtMenu();
        new Visitor(game).Visit(Mascot);
        game.Tap("DianZan");
        game.Run(0.3f);
        game.Shot("UINeighborTree-like");
        Assert.Equal(("1", true), (game.TextOf("LikeCountNum"), game.IsShown("ImageRedHeart")));
        Assert.Contains("ClickSupport", game.PlayedSounds);

        int sounds = game.PlayedSounds.Count(sound => sound == "ClickSupport");
        game.Tap("DianZan");
        game.Run(1);
        game.Shot("UINeighborTree-liked");
        Assert.Equal("1", game.TextOf("LikeCountNum"));
        Assert.Equal(sounds, game.PlayedSounds.Count(sound => sound == "ClickSupport"));

        new Visitor(game).Visit(Mascot);
        Assert.Equal(("1", true), (game.TextOf("LikeCountNum"), game.IsShown("ImageRedHeart")));
    }

    [Fact]
    public void When_the_visit_fails_the_tree_stays_bare_and_a_like_sends_nothing()
    {
        using var relay = new Relay();
        using var game = Playthrough.AtMenu(options: relay.Options);
        relay.Answer("user/visit", Relay.Fault("500"));
        UIManager.Instance.Open(UIStatusName.UINeighborTree, new RankItem { id = Mascot }, null);
        game.Run(3);
        game.Shot("UINeighborTree-unanswered");
        game.Tap("DianZan");
        game.Run(1);

        Assert.Equal(
            (UIStatusName.UINeighborTree, 0, "…"), (game.CurrentScreen, Tree.TreeLoops.Count, game.TextOf("LikeCountNum")));
        Assert.Empty(relay.CallsTo("user/like"));
        Assert.Empty(Visitor.Critters);
    }

    [Theory]
    [InlineData(true, "die")]
    [InlineData(false, "die2")]
    public void A_crawler_caught_on_its_way_up_or_down_says_so(bool climbing, string animation)
    {
        using var game = Playthrough.AtMenu();
        var child = new Visitor(game);
        child.Visit("story-biscuit");
        Assert.All(Visitor.Critters, critter => Assert.Same(Tree.TreeLoop.Children[0], Visitor.RoomOf(critter)));
        child.ScrollTo(Tree.TreeLoop.Children[0]);
        var worm = Visitor.Critters.OfType<UIWorm_WormAndSnail>().Single(critter => critter.Kind == UIWorm_WormAndSnail.EatWorm);

        game.RunUntil(() => worm.IsClimbing == climbing);
        game.Run(0.5f);
        Assert.Equal(climbing ? 0 : 180, worm.Skele.Node.RotationX);
        game.Tap(worm.Node.Child("Skele/ImageBtn"));
        game.RunUntil(() => worm.IsCaught);
        Assert.Equal(animation, worm.Skele.PlayingOn());
        Assert.Contains("EatWorm", game.PlayedSounds);
    }

    [Fact]
    public void A_refused_catch_leaves_the_critter_to_try_again()
    {
        using var relay = new Relay();
        using var game = Playthrough.AtMenu(options: relay.Options);
        new Visitor(game).Visit(Mascot);
        var snail = Visitor.Critters.OfType<UIWorm_WormAndSnail>().Single(critter => critter.Kind == UIWorm_WormAndSnail.Snail);
        new Visitor(game).ScrollTo(Visitor.RoomOf(snail));
        game.Shot("UINeighborTree-snail");

        relay.Answer("user/catch", Relay.Envelope(status: 2034));
        game.Tap(snail.Node.Child("Skele/ImageBtn"));
        game.Run(1);
        Assert.False(snail.IsCaught);
        game.Run(3);

        relay.StopAnswering("user/catch");
        game.Tap(snail.Node.Child("Skele/ImageBtn"));
        game.RunUntil(() => snail.IsCaught);
    }

    /// <summary>
    /// With the snail half under the top bar, every pixel of it that shows is one where a tap reaches it, and none lies above
    /// the bar's lower edge, where the bar would take the tap.
    /// </summary>
    [Fact]
    public void The_snail_shows_only_where_a_tap_catches_it()
    {
        using var game = Playthrough.AtMenu();
        var child = new Visitor(game);
        child.Visit(Mascot);
        var snail = Visitor.Critters.OfType<UIWorm_WormAndSnail>().Single(critter => critter.Kind == UIWorm_WormAndSnail.Snail);
        var body = snail.Skele.Node.WorldBounds;
        float foot = UITopBar.Instance.FootOver(body.Min.X, body.Max.X);
        float footOnScreen = game.Stage.Camera.WorldToScreen(new Vector2(0, foot)).Y;
        var room = Visitor.RoomOf(snail);
        child.ScrollToward(room, footOnScreen - (game.CentreOf(snail.Skele.Node).Y - game.CentreOf(room).Y));
        const float straddle = 0.3f;
        game.RunUntil(() => snail.Skele.Node.WorldBounds is var now
            && now.Min.Y < foot - straddle && foot + straddle < now.Max.Y);
        game.Shot("UINeighborTree-snail-under-the-bar");

        var shown = ShownPixels(game, snail);
        Assert.NotEmpty(shown);
        Assert.All(shown, point => Assert.True(point.Y < footOnScreen + 1, $"The snail shows at {point}, above the bar's edge."));
        Assert.All(shown, point => Assert.True(
            game.Stage.Input.Raycast(point)?.IsInside(snail.Node) == true,
            $"A tap at {point} reaches {game.Stage.Input.Raycast(point)?.Path}."));
    }

    [Fact]
    public void A_tree_of_more_rooms_than_the_crown_has_places_shows_them_all()
    {
        using var relay = new Relay();
        using var game = Playthrough.AtMenu(options: relay.Options);
        List<Monster> monsters = [.. Enumerable.Range(0, 11).Select(i => new Monster { index = i % 9, part = 3 })];
        relay.Answer("user/visit", Relay.Envelope(new VisitReply { ms = monsters, like = 4, dec = 900 }));
        new Visitor(game).Visit("big");

        Assert.Equal(
            (11, 9, "4"), (Tree.TreeLoops.Count, Node.FindAllOfType<UIMoonvineSeed>().Count, game.TextOf("LikeCountNum")));
        Assert.Equal(-2300 - (664 * 11), ViewY, tolerance: 1);
        Assert.Equal(3, Visitor.Critters.Count);
    }

    /// <summary>
    /// The middles of the screen's pixels about that critter, every fourth way, that change when it is hidden. The first
    /// drawing at full size is not compared: it differs from the next at the scenery.
    /// </summary>
    private static List<Vector2> ShownPixels(Playthrough game, Critter critter)
    {
        const int step = 4;
        var margin = new Vector2(60);
        var box = critter.Skele.Node.WorldBounds;
        var around = Rect.Between(
            game.Stage.Camera.WorldToScreen(box.Min) - margin, game.Stage.Camera.WorldToScreen(box.Max) + margin);
        game.Draw(Screen.Width, Screen.Height).Dispose();
        using var with = game.Draw(Screen.Width, Screen.Height);
        critter.Node.Active = false;
        using var without = game.Draw(Screen.Width, Screen.Height);
        critter.Node.Active = true;
        return
        [
            .. from y in Enumerable.Range(0, Screen.Height / step)
               from x in Enumerable.Range(0, Screen.Width / step)
               let point = new Vector2((x * step) + 0.5f, Screen.Height - (y * step) - 0.5f)
               where around.Contains(point) && with.GetPixel(x * step, y * step) != without.GetPixel(x * step, y * step)
               select point,
        ];
    }

    private static string Kind(Critter critter) => critter is UIWorm_WormAndSnail crawler ? crawler.Kind : "Ladybird";

    private sealed class RoughPair : IEqualityComparer<(int, float)>
    {
        public bool Equals((int, float) x, (int, float) y) => x.Item1 == y.Item1 && Math.Abs(x.Item2 - y.Item2) < 1;

        public int GetHashCode((int, float) obj) => obj.Item1;
    }
}
