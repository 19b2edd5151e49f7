using Rezirov.Game.Social;
using Rezirov.Game.Tests.Home;

namespace Rezirov.Game.Tests.Social;

/// <summary>The beginner's guide ends its tour on the mascot's tree: a like, then back through the top bar.</summary>
public sealed class GuideOnTheVisitTests
{
    private const string Mascot = "mascot";

    [Fact]
    public void The_guide_points_at_the_like_and_then_at_the_way_home()
    {
        using var game = Playthrough.AtMenu();
        var guide = GuideAfter(BeginnersGuideEnum.GID_17_NeighborPemo);
        new Visitor(game).Visit(Mascot, "Pemo");
        var like = game.Find("DianZan").Require<UIBeginnersGuide>();
        Assert.False(like.IsShowing);
        game.Run(2);
        game.Shot("UINeighborTree-guide-like");
        Assert.True(like.IsShowing);

        game.Tap("DianZan");
        game.Run(1);
        Assert.Equal(("1", 19), (game.TextOf("LikeCountNum"), BeginnersGuideManager.GetSavedGuideId()));
        Assert.Equal(18, SavedStep(game));
        var back = UITopBar.Instance.Get("ImageBack")!.Require<UIBeginnersGuide>();
        Assert.True(back.IsShowing);

        game.Tap("ImageBack");
        game.WaitFor(UIStatusName.UIMainMenu);
        Assert.Equal((19, false), (SavedStep(game), back.IsShowing));

        // The neighbour map takes the next step; from the home tree the guide leads back to the menu.
        guide.GuidesPro = ConfigBeginnersGuideModel.GetBeginnersGuideById((int)BeginnersGuideEnum.GID_20_NeighborGotoMvine);
        new Decorator(game).EnterTree();
        Assert.True(back.IsShowing);
        game.Tap("ImageBack");
        game.WaitFor(UIStatusName.UIMainMenu);
        Assert.Equal(21, SavedStep(game));
        game.AssertNoProblems();
    }

    [Fact]
    public void A_repeated_like_does_not_move_the_guide_on()
    {
        using var game = Playthrough.AtMenu();
        new Visitor(game).Visit(Mascot);
        game.Tap("DianZan");
        game.Run(1);
        GuideAfter(BeginnersGuideEnum.GID_18_NTreeLike);

        game.Tap("DianZan");
        game.Run(1);
        Assert.False(UITopBar.Instance.Get("ImageBack")!.Require<UIBeginnersGuide>().IsShowing);
    }

    /// <summary>Lays the guide's overlay as a new account's sign-in does, with the tour done up to that step.</summary>
    private static UIGuideRoot GuideAfter(BeginnersGuideEnum step)
    {
        var overlay = new Node(nameof(UIGuideRoot), Node.FindByName(nameof(DontDestroyOnLoad)));
        overlay.Add<BeginnersGuideManager>();
        var guide = overlay.Add<UIGuideRoot>();
        guide.GuidesPro = ConfigBeginnersGuideModel.GetBeginnersGuideById((int)step);
        return guide;
    }

    private static int SavedStep(Playthrough game) =>
        game.Account.Player.gd.Find(record => record.index == (int)StateType.NewbieGuide)!.status;
}
