using Rezirov.Game.Tests.Home;

namespace Rezirov.Game.Tests.Social;

/// <summary>Two children on one server: one visits, likes and catches; the other reads it in her visitors' book.</summary>
public sealed class TwoChildrenTests
{
    private const int Sofa = 101;

    [Fact]
    public void A_visit_a_like_and_a_catch_reach_the_host_who_can_visit_back()
    {
        using var server = new TestServer();
        var hostDevice = server.NewDeviceFolder();
        string hostId;
        using (var host = Playthrough.AtMenu(
            (accounts, id) => accounts.Update(id, Furnish),
            new LaunchOptions { Server = server, DataFolder = hostDevice, ChildName = "Mia" }))
        {
            hostId = Player.Instance.Id;
        }

        using (var guest = Playthrough.AtMenu(options: new LaunchOptions { Server = server, ChildName = "Leo" }))
            LikeAndCatch(guest, hostId);

        using var again = Playthrough.Launch(new LaunchOptions { Server = server, DataFolder = hostDevice });
        again.WaitFor(UIStatusName.UIMainMenu);
        new Decorator(again).EnterTree();
        Assert.True(again.IsShown("ImageVisit"));

        again.Tap("VisitorRecord");
        again.WaitFor(UIPopupName.UIVisitorRecord);
        again.Run(0.5f);
        again.Shot("UIVisitorRecord-rows");
        Assert.False(again.IsShown("ImageVisit"));
        Assert.Equal(
            ("1", "1", "Leo"), (again.TextOf("TxtTotalNum"), again.TextOf("TxtNewVisitorNum"), again.TextOf("TextVisitorName")));
        Assert.Equal("Behavior2", again.SpriteOf("NeighborBehavior"));
        Assert.Matches(@"^\d+秒前 \d\d月\d\d日$", again.TextOf("TextTime"));

        again.Tap("ImageGotoNeighbor");
        new Visitor(again).Arrive();
        Assert.Equal(("Leo", UIPopupName.None), (again.TextOf("NickName"), again.TopPopup));
        Assert.NotNull(again.Find("ImageAvartar").Require<Image>().Sprite);
        again.AssertNoProblems();
    }

    /// <summary>Two rooms, one with a sofa on its floor.</summary>
    private static void Furnish(LocalServer.Accounts.Account account)
    {
        account.AddMonster(0);
        account.AddMonster(1);
        account.AddFurniture(Sofa);
        account.Player.tree = [new Tree { levelId = 0, level = [new Level { index = Sofa, pos = new Position { x = 200 } }] }];
    }

    private static void LikeAndCatch(Playthrough guest, string hostId)
    {
        var child = new Visitor(guest);
        child.Visit(hostId, "Mia");
        Assert.Equal(2, Visitor.Tree.TreeLoops.Count);
        Assert.Equal(Sofa, Assert.Single(Node.FindAllOfType<PlacedPiece>()).ItemId);

        guest.Tap("DianZan");
        guest.Run(1);
        Assert.Equal("1", guest.TextOf("LikeCountNum"));

        var critters = Visitor.Critters;
        var ladybird = critters.OfType<UIWorm_Ladybird>().Single();
        child.ScrollTo(Visitor.RoomOf(ladybird));
        guest.Run(0.5f);
        guest.Shot("UINeighborTree-critters");
        int seeds = Player.Instance.Seed;
        guest.Tap(ladybird.Node.Child("Skele/ImageBtn"));
        guest.Run(0.5f);
        guest.Shot("UINeighborTree-caught");
        Assert.True(ladybird.IsCaught);
        Assert.Contains(ladybird.Skele.PlayingOn(), new[] { "fly zhuo", "stay zhuo" });

        guest.RunUntil(() => guest.IsShown("SeedCount"));
        guest.Shot("UINeighborTree-seeds");
        int won = Player.Instance.Seed - seeds;
        Assert.InRange(won, 1, 3);
        Assert.Equal($"UICommonNumber{won}", guest.Find("SeedCount").Require<Image>().Sprite?.Name);
        guest.Run(1);
        Assert.Empty(Node.FindAllOfType<UIWorm_Ladybird>());

        var worm = critters.OfType<UIWorm_WormAndSnail>().First();
        child.ScrollTo(Visitor.RoomOf(worm));
        guest.Tap(worm.Node.Child("Skele/ImageBtn"));
        guest.Run(2);
        Assert.Equal((seeds + won, false), (Player.Instance.Seed, worm.IsCaught));
        guest.AssertNoProblems();
    }
}
