/*
 * Checks the child's home and the neighbourhood: buying and placing furniture, catching, the map
 * of trees, visits, likes and the mascot's room. Things that would take long to earn are granted
 * straight through Server.Accounts.Update, and the endpoints are then called as the game would. A
 * monster stands for a room, so a child without one has nothing to catch. Tests with a host and a
 * guest use two clients on the same server, and the order of their calls decides what the host is
 * told.
 */
using static Rezirov.LocalServer.Tests.SmallCourse;

namespace Rezirov.LocalServer.Tests;

public sealed class HomeTests : ServerTest
{
    [Fact]
    public async Task FurnitureCostsSeedsAndAsksForStarsUntilOneIsOwned()
    {
        var child = Child();
        // The lamp is refused as long as none is owned. Once one has been granted it can be bought
        // for 10 of the 100 seeds, which makes two.
        Assert.Equal(Refusal.WrongState, await child.Refusal("user/Purchase", Lamp));
        Assert.Equal(Refusal.BadPayload, await child.Refusal("user/Purchase", Trophy));
        Server.Accounts.Update(child.Id, account => account.AddFurniture(Lamp));

        var reply = await child.Call<BuyFurnitureReply>("user/Purchase", Lamp);

        Assert.Equal((2, 3, 90), (reply.ft.Single(piece => piece.index == Lamp).count, reply.decorate, child.Counters.seed));
    }

    [Fact]
    public async Task ALayoutKeepsItsOrderAndLosesWhatIsNotOwned()
    {
        var child = Child();
        Server.Accounts.Update(child.Id, account =>
        {
            account.AddMonster(0);
            account.AddMonster(1);
            account.AddFurniture(Lamp);
            account.AddFlotage(Kite);
        });
        // Room 5 goes because that monster is not owned. Room 1 loses the unknown 999 and the
        // trophy. Room 0 stays but is empty, because the only chair is already placed in room 1.
        // One kite is owned, so the second is dropped, and a chair cannot float.
        var layout = new TreeLayout
        {
            t = [Room(5, Chair), Room(1, Lamp, 999, Chair, Trophy), Room(0, Chair)],
            f = Room(0, Kite, Kite, Chair).level,
        };

        var saved = await child.Call<TreeLayout>("user/updatetree", layout);

        Assert.Equal(Client.ToJson(new[] { Room(1, Lamp, Chair), Room(0) }), Client.ToJson(saved.t));
        Assert.Equal(Kite, Assert.Single(saved.f ?? []).index);
        // A visitor must see the layout as it was saved, not as it was sent.
        var visited = await Child("Leo").Call<VisitReply>("user/visit", child.Id);
        Assert.Equal(Client.ToJson(saved), Client.ToJson(new TreeLayout { t = visited.tree, f = visited.fa }));

        static Tree Room(int monster, params int[] pieces) => new()
        {
            levelId = monster,
            level = [.. pieces.Select(id => new Level { index = id, pos = new Position { x = id + 0.5f, y = -20 } })],
        };
    }

    [Theory]
    [InlineData(1, Refusal.OwnTreeEmpty)]
    [InlineData(2, Refusal.NeighbourQuotaUsed)]
    [InlineData(3, Refusal.MapEmpty)]
    public async Task EachPlaceGivesThreeCatchesADay(int place, Refusal whenEmpty)
    {
        var child = Child();
        // Each attempt names a different neighbour, so that at place 2 the fourth one meets the
        // daily limit and not the rule of one catch per tree. ToList keeps them fixed; without it
        // each use would create new children.
        var attempts = Enumerable.Range(0, 4).Select(_ => new CatchPayload { place = place, id = NeighbourWithARoom() }).ToList();
        List<int> seeds = [];
        foreach (var attempt in attempts[..3])
            seeds.Add((await child.Call<CatchReply>("user/catch", attempt)).num);

        Assert.All(seeds, count => Assert.InRange(count, 1, 3));
        Assert.Equal(InitialSeeds + seeds.Sum(), child.Counters.seed);
        Assert.Equal(whenEmpty, await child.Refusal("user/catch", attempts[3]));
        // At place 2 the first neighbour was already visited today, and that answer comes before
        // the one about the limit.
        Assert.Equal(place == 2 ? Refusal.AlreadyCaughtHere : whenEmpty, await child.Refusal("user/catch", attempts[0]));
        PassDays(1);
        await child.Call("user/catch", attempts[0]);

        string NeighbourWithARoom()
        {
            var neighbour = Child("Leo");
            Server.Accounts.Update(neighbour.Id, account => account.AddMonster(0));
            return neighbour.Id;
        }
    }

    /// <summary>
    /// With no other children the map still has 12 trees, the player's and the mascot's among them.
    /// With 90 it is full at five groups of 15.
    /// </summary>
    [Theory]
    [InlineData(0, 12)]
    [InlineData(90, 75)]
    public async Task TheMapPutsThePlayerBesideTheMascotAndNeverOverflows(int otherChildren, int trees)
    {
        var child = Child();
        // Signed in but without a name, so this child must not appear on the map.
        var nameless = await Stranger().SignIn();
        for (var i = 0; i < otherChildren; i++)
            Child($"Child {i}");

        var map = await child.Call<NeighborModel>("user/nearby");

        List<RankItem>[] groups = [map.fst, map.sec, map.trd, map.fth, map.fif];
        var ids = groups.SelectMany(group => group).Select(tree => tree.id).ToList();
        // The last two trees of the first group are the player's and the mascot's, in that order.
        Assert.Equal([child.Id, Settings.MascotId], map.fst[^2..].Select(tree => tree.id));
        Assert.All(groups, group => Assert.InRange(group.Count, 0, 15));
        Assert.Equal((trees, trees), (ids.Count, ids.Distinct().Count()));
        Assert.DoesNotContain(nameless.id, ids);
    }

    [Fact]
    public async Task TheMascotHasAFurnishedRoomAndKeepsItsLikes()
    {
        var child = Child();
        await child.Call("user/like", Settings.MascotId);
        // Shows that the like was saved and that starting again does not make the mascot anew.
        Restart(Settings, child);

        var tree = await child.Call<VisitReply>("user/visit", Settings.MascotId);

        Assert.Equal((1, true, 3), (tree.like, tree.liked, tree.ms[0].part));
        Assert.NotEmpty(tree.tree.Single(room => room.levelId == tree.ms[0].index).level);
    }

    [Fact]
    public async Task AHostHearsOfAVisitAndALikeOnce()
    {
        var (host, guest) = (Child(), Child("Leo"));
        await host.Call("user/like", host.Id);
        await guest.Call("user/like", host.Id);
        var repeat = await guest.Call<LikeReply>("user/like", host.Id);
        await guest.Call("user/visit", host.Id);
        // The host's own like and the guest's make two; the guest's repeat does not count.
        Assert.Equal(2, repeat.like);

        Assert.Contains(host.Id, (await host.SignIn()).who);
        // Signing in reports one visitor but no notice yet. The notice comes with activity/init,
        // as a single message about Leo even though he liked twice and visited once.
        Assert.Equal((1, ""), (host.Counters.visit, host.Counters.notice));
        await host.Call("activity/init");
        Assert.Contains("Leo", Assert.Single(Client.FromJson<List<MessageModel>>(host.Counters.notice)).content);

        var book = await host.Call<VisitorRecordModel>("user/guest");
        var visitor = Assert.Single(book.visitors);
        Assert.Equal(("Leo", 1, 1, 1), (visitor.name, visitor.behavior, book.TotalVisitors, book.NewVisitors));
        await host.Call("activity/init");
        // The guest book has been read and the notice delivered, so neither is reported again.
        Assert.Equal((0, ""), (host.Counters.visit, host.Counters.notice));
    }

    [Fact]
    public async Task OnlyNamedChildrenCanBeVisitedAndOnlyTreesWithRoomsHaveCritters()
    {
        var (child, roomless) = (Child(), Child("Leo"));
        var nameless = await Stranger().SignIn();
        Server.Accounts.Update(child.Id, account => account.AddMonster(0));

        Assert.Equal(Refusal.BadPayload, await child.Refusal("user/visit", nameless.id));
        Assert.Equal(Refusal.BadPayload, await child.Refusal("user/like", nameless.id));
        // The refused like must not have left a notice behind.
        Assert.Empty(Server.Accounts.Read(nameless.id).Notices);
        Assert.Single((await child.Call<VisitReply>("user/visit", child.Id)).ms);
        Assert.Empty((await child.Call<VisitReply>("user/visit", roomless.Id)).ms);
        Assert.Equal(Refusal.WrongState, await child.Refusal("user/catch", new CatchPayload { place = 2, id = roomless.Id }));
        Assert.InRange((await roomless.Call<CatchReply>("user/catch", new CatchPayload { place = 2, id = child.Id })).num, 1, 3);
    }
}
