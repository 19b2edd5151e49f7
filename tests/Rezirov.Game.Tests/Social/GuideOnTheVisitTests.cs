using Rezirov.Game.Tests.Home;
using Rezirov.Game.Tests.Shell;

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

        game.TapGuided();
        game.Run(1);
        Assert.Equal(("1", 19), (game.TextOf("LikeCountNum"), BeginnersGuideManager.GetSavedGuideId()));
        Assert.Equal(18, game.SavedGuideStep);
        var back = UITopBar.Instance.Get("ImageBack")!.Require<UIBeginnersGuide>();
        Assert.True(back.IsShowing);

        game.TapGuided();
        game.WaitFor(UIStatusName.UIMainMenu);
        Assert.Equal((19, false), (game.SavedGuideStep, back.IsShowing));

        // The neighbour map takes the next step; from the home tree the guide leads back to the menu.
        // The menu, which the tour does not pass here, points back to the lessons: that hint is set aside.
        guide.GuidesPro = ConfigBeginnersGuideModel.GetBeginnersGuideById((int)BeginnersGuideEnum.GID_20_NeighborGotoMvine);
        guide.HideGuide();
        new Decorator(game).EnterTree();
        Assert.True(back.IsShowing);
        game.TapGuided();
        game.WaitFor(UIStatusName.UIMainMenu);
        Assert.Equal(21, game.SavedGuideStep);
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

    private static UIGuideRoot GuideAfter(BeginnersGuideEnum step) => GuideOverlay.Lay(step);
}
