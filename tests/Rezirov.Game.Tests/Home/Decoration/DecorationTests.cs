/*
 * Plays a child who buys, places, moves and puts back furniture in the home tree, and checks the
 * layout, seeds and owned counts that result. `AtDrawer` arranges the account, starts the game and
 * stops with the drawer open over room 0; a `Decorator` then does the gestures. Dragging out a
 * piece that is for sale and not owned buys it through the server, so several tests put a `Relay`
 * between game and server to refuse, delay or count those calls. Expected values come from the
 * furniture table, not from fixed prices.
 */
using Rezirov.Game.Tests.Server;

namespace Rezirov.Game.Tests.Home;

public sealed class DecorationTests
{
    private const int Starter = 101;
    private const int Balloon = 1;
    private const int EveryStar = 5000;
    private const int Fortune = 9000;

    private static readonly List<ConfigFurnitureModel> s_furniture = BuiltCourse.Furniture;
    private static readonly ConfigFurnitureModel s_animated = s_furniture.First(row => row.IsAnimated);
    private static readonly ConfigFurnitureModel s_stillGift = s_furniture.First(row => row.IsSpecial && !row.IsAnimated);

    [Fact]
    public void What_the_child_buys_and_arranges_is_there_after_a_restart()
    {
        using var game = AtDrawer(account =>
        {
            (account.Player.seed, account.Player.ys) = (Fortune, EveryStar);
            account.AddFurniture(s_animated.id);
            account.AddFurniture(s_stillGift.id);
            account.AddFlotage(Balloon);
        });
        var child = new Decorator(game);
        game.Shot("UIMoonvineFurniture");

        // Takes one piece for sale from each type but the enum's first value.
        List<ConfigFurnitureModel> bought = [.. Enum.GetValues<FurnitureType>().Skip(1).Select(ForSale)];
        foreach (var (index, row) in bought.Index())
        {
            // Spreads the six pieces across the room, from x = -420 for index 0 to x = 530 for
            // index 5.
            child.DragOut(row.id, child.PointIn(0, x: (index * 190) - 420, y: 100));
            // Waits until the purchase is counted before the next piece is dragged out.
            game.RunUntil(() => ConfigFurnitureModel.GetFurnCount(row.id) == 1);
            Assert.Equal($"{(FurnitureType)row.type}", Assert.Single(child.Drawer.PlacedCopies(row.id)).Node.Parent?.Name);
        }

        child.DragOut(s_animated.id, child.PointIn(0, x: -380));
        child.DragOut(s_stillGift.id, child.PointIn(0, x: 520));
        child.DragOut(Balloon, new Vector2(5, 420));
        // Dropped at x = 5, the balloon must be pushed in until its left edge touches the
        // screen's, so its centre lies at half its width.
        Assert.Equal(Placed(Balloon).Size.X / 2, game.CentreOf(Placed(Balloon)).X, tolerance: 1);
        game.Step(2);
        game.Shot("UIMoonvineFurniture-furnished");

        // `ForSale` gives the same row for the same type, so these are two of the pieces bought
        // above.
        var (moved, returned) = (ForSale(FurnitureType.Ceiling).id, ForSale(FurnitureType.FloorMiddle).id);
        child.Move(returned, child.DrawerMiddle);
        Assert.Equal("1", child.CountOn(returned));
        child.Move(moved, child.PointIn(1, y: -250));
        Assert.True(Placed(moved).IsInside(child.Rooms[1].Node));
        child.CloseDrawer();
        game.Shot("UIMoonvineFurniture-closed");

        var left = child.Layout;
        // Six bought pieces and three gifts went out, and one came back to the drawer.
        Assert.Equal(8, left.Count);
        game.Tap("ImageBack");
        game.WaitFor(UIStatusName.UIMainMenu);
        game.AssertNoProblems();

        using var again = game.Relaunch();
        again.WaitFor(UIStatusName.UIMainMenu);
        child = new Decorator(again);
        child.EnterTree();
        child.OpenDrawer();
        Assert.Equal(left, child.Layout);
        // The full price of all bought pieces is gone, including the one put back: returning a
        // piece refunds nothing.
        Assert.Equal(Fortune - bought.Sum(row => row.seed), Player.Instance.Seed);
        Assert.Equal("1", child.CountOn(returned));
        // The moved piece still stands in the tree, so its cell has no free copy to count.
        Assert.Null(child.CountOn(moved));
        Assert.DoesNotContain(Balloon, child.Drawer.publicList);
        again.AssertNoProblems();
    }

    [Theory]
    [InlineData("too few seeds")]
    [InlineData("seeds spent on another device")]
    [InlineData("server down")]
    public void A_purchase_that_fails_leaves_no_piece_and_takes_no_seed(string why)
    {
        var row = ForSale(FurnitureType.Wall);
        using var relay = new Relay();
        using var game = AtDrawer(
            account => (account.Player.seed, account.Player.ys) = (row.seed - (why == "too few seeds" ? 1 : 0), EveryStar),
            relay.Options);
        var child = new Decorator(game);
        // Takes a seed on the server only. The running game still believes it can pay, so the
        // refusal has to come from the server.
        if (why == "seeds spent on another device")
            game.Server.Accounts.Update(Player.Instance.Id, account => account.Player.seed--);
        if (why == "server down")
            relay.Answer("user/Purchase", Relay.Fault("down"));
        // Read after the set-up, so that the final comparison shows only what the drag itself
        // changed.
        int seeds = game.Account.Player.seed;

        child.DragOut(row.id, child.PointIn(0));
        game.Run(0.2f);

        Assert.Empty(child.Layout);
        // With too few seeds the game refuses by itself and makes no call; in the other cases the
        // call must have been made.
        Assert.Equal(why != "too few seeds", relay.CallsTo("user/Purchase").Count > 0);
        Assert.Equal((seeds, 0), (game.Account.Player.seed, Owned(game, row.id)));
        Assert.Equal($"{row.name} X 0", child.Cell(row.id).Get<Label>("TextFurniture")?.Text);
    }

    [Fact]
    public void Pieces_that_land_before_the_server_has_answered_are_paid_for_in_turn()
    {
        var row = ForSale(FurnitureType.Wall);
        using var relay = new Relay();
        using var game = AtDrawer(account => (account.Player.seed, account.Player.ys) = (2 * row.seed, EveryStar), relay.Options);
        var child = new Decorator(game);
        var cell = game.CentreOf(child.Cell(row.id).Node);

        // Holds back the server's answers until `SetResult`, and stops the game from waiting for
        // background work so that frames go on while the purchases are pending.
        var answers = new TaskCompletionSource();
        (relay.Release, game.WaitsForBackgroundWork) = (answers.Task, false);
        for (int copy = 0; copy < 3; copy++)
            game.Drag(cell, child.PointIn(0, x: 300 * (copy - 1)), frames: 2);
        // All three copies stand at once, although the seeds pay for only two.
        Assert.Equal(3, child.Layout.Count);
        answers.SetResult();
        game.WaitsForBackgroundWork = true;
        game.Run(1);

        // The answers pay for two copies, 2 × price down to 0, and the unpaid third is taken out
        // again.
        Assert.Equal(2, child.Layout.Count);
        Assert.Equal((0, 2), (game.Account.Player.seed, Owned(game, row.id)));
    }

    [Fact]
    public void The_drawer_lists_free_pieces_first_and_each_gift_once_while_a_copy_is_free()
    {
        int first = ForSale(FurnitureType.Wall).id;
        // The piece for sale that asks for the most stars; it is expected ahead of `first` in the
        // list.
        int second = s_furniture.Where(row => !row.IsSpecial).MaxBy(row => row.star)!.id;
        using var game = AtDrawer(account =>
        {
            account.Player.ys = EveryStar;
            // Removes any furniture the account already has, so that only the pieces added here
            // count as free.
            account.Player.ft.Clear();
            account.AddFurniture(first);
            account.AddFurniture(second);
            account.AddFurniture(s_animated.id, count: 2);
            account.AddFlotage(Balloon, count: 2);
        });
        var child = new Decorator(game);
        var list = child.Drawer.publicList;
        Assert.Equal([Balloon, s_animated.id, second, first], list.Take(4));
        // Both gifts are owned twice yet add one entry each, hence the 2.
        Assert.Equal(s_furniture.Count(row => !row.IsSpecial) + 2, list.Count);

        foreach (int gift in new[] { s_animated.id, Balloon })
        {
            // A drop inside the drawer places nothing: after both drags only one of the two copies
            // is gone.
            child.DragOut(gift, child.DrawerMiddle + new Vector2(300, 0));
            child.DragOut(gift, child.PointIn(0, x: -300));
            Assert.Equal("1", child.CountOn(gift));

            // Pages to the far end first, so the copy comes back while the gift's own cell may be
            // out of view. It must raise the count, not add a second entry.
            child.PageUntil("ImageSelectRight");
            child.Move(gift, child.DrawerMiddle);
            Assert.Single(list, gift);
            Assert.Equal("2", child.CountOn(gift));

            child.DragOut(gift, child.PointIn(0, x: gift == Balloon ? -300 : 0));
            child.DragOut(gift, child.PointIn(0, x: gift == Balloon ? 0 : 300));
            Assert.DoesNotContain(gift, list);
            child.Move(gift, child.DrawerMiddle);
            // With both copies out the gift had left the list; the returned one enters at the very
            // front, in the first round even before the balloon that is still free.
            Assert.Equal((gift, "1"), (list[0], child.CountOn(gift)));
        }

        game.AssertNoProblems();
    }

    [Fact]
    public void A_locked_piece_tells_its_stars_and_stays_in_the_drawer()
    {
        using var game = AtDrawer(account => account.Player.seed = Fortune);
        var child = new Decorator(game);
        game.Shot("UIMoonvineFurniture-beginner");
        var cell = (FurnitureCell)child.Cell(child.Drawer.publicList[^1]);

        // Press, move and release are separate so that the hint can be read while the finger is
        // still down.
        game.Press(game.CentreOf(cell.Node));
        game.MoveTo(child.PointIn(0));
        game.Shot("UIMoonvineFurniture-locked");
        // The spaces around the number keep 5 from matching inside 15.
        Assert.Contains($" {cell.Model.star} ", game.TextOf("TextInfo"));
        game.Release(child.PointIn(0));

        Assert.Empty(child.Layout);
        Assert.False(game.IsShown("ImageInfo"));
        game.AssertNoProblems();
    }

    [Fact]
    public void Pieces_move_only_while_the_drawer_is_pulled_more_than_half_out()
    {
        using var game = AtDrawer(account => account.AddFurniture(Starter));
        var child = new Decorator(game);
        child.DragOut(Starter, child.PointIn(0));
        Assert.Null(Node.FindOfType<UIMoonvineMonsterCtrl>());
        child.CloseDrawer();

        // A pull of 60 falls short and the drawer slides back to 0; a pull of 100 makes it open
        // fully. The same drag on the piece then moves it by 0 or by 200.
        foreach (var (pull, opens) in new[] { (60, false), (100, true) })
        {
            var handle = game.CentreOf(game.Find("ImageOpenFurniture"));
            game.Drag(handle, handle + new Vector2(0, pull));
            game.Run(1);
            Assert.Equal(opens ? child.Drawer.Node.Size.Y : 0, child.Drawer.Node.AnchoredPosition.Y);

            var piece = game.CentreOf(Placed(Starter));
            game.Drag(piece, piece + new Vector2(200, 0));
            Assert.Equal(opens ? 200 : 0, Placed(Starter).AnchoredPosition.X, tolerance: 1);
        }

        // With the drawer open, dropping a piece beside the trunk takes it out of the tree.
        child.Move(Starter, Decorator.Sky);
        Assert.Empty(child.Layout);
        game.AssertNoProblems();
    }

    [Fact]
    public void Two_wild_fingers_never_make_a_piece_that_is_not_owned()
    {
        using var game = AtDrawer(account =>
        {
            account.Player.seed = 60;
            account.AddFurniture(s_animated.id, count: 2);
            account.AddFlotage(Balloon, count: 2);
        });
        var drawer = new Decorator(game).Drawer;

        // The fixed seed makes the run repeatable, and the filter keeps the fingers on the drawer
        // and the placed pieces, so they don't leave the screen.
        new Monkey(game, seed: 1, node => node.IsInside(drawer.Node) || node.Has<PlacedPiece>()).Play(seconds: 90);
        game.Run(1);

        var pieces = Node.FindAllOfType<PlacedPiece>();
        Assert.NotEmpty(pieces);
        // A negative free count would mean more copies placed than owned.
        Assert.All(pieces, piece => Assert.True(drawer.FreeCount(piece.ItemId) >= 0 && !piece.Node.Has<SortingCanvas>()));
        Assert.Distinct(drawer.publicList);
        game.AssertNoProblems();
    }

    /// <summary>
    /// Gives 0 when the account has no entry for the piece.
    /// </summary>
    private static int Owned(Playthrough game, int id) => game.Account.Player.ft.Find(owned => owned.index == id)?.count ?? 0;

    private static Node Placed(int id) => Assert.Single(UIMoonvineFurniture.Instance!.PlacedCopies(id)).Node;

    private static ConfigFurnitureModel ForSale(FurnitureType type) =>
        s_furniture.First(row => row.type == (int)type && !row.IsSpecial && row.id != Starter);

    /// <summary>A tree of two rooms, with the lower one in view and the drawer open.</summary>
    private static Playthrough AtDrawer(Action<Rezirov.LocalServer.Accounts.Account> arrange, LaunchOptions? options = null)
    {
        // The two monsters are added before `arrange` runs, so a test can build on them or
        // override them.
        var game = Playthrough.AtMenu(
            (accounts, id) => accounts.Update(id, account =>
            {
                account.AddMonster(0);
                account.AddMonster(1);
                arrange(account);
            }),
            options);
        var child = new Decorator(game);
        child.EnterTree();
        child.ScrollToRoom(0);
        child.OpenDrawer();
        return game;
    }
}
