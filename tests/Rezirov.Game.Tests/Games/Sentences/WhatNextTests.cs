/*
 * Checks the picture row of the what-next window, the filling of its dotted slot and which drops
 * are counted. The tests wait for IsWaiting before they drag, and take their choices from
 * WhatNextPlayer.Choice. A filled slot is recognised by its OverrideSprite, which is null while
 * the slot is empty.
 */
namespace Rezirov.Game.Tests.Games.Sentences;

public sealed class WhatNextTests
{
    [Fact]
    public void TheRowRepeatsItsFirstTwoAroundTheAnswerAndOnlyTheAnswerFillsTheSlot()
    {
        using var game = Playthrough.AtGame(UIStatusName.UIWhatNext);
        var window = (UIWhatNext)game.Level;
        var player = (WhatNextPlayer)game.GamePlayer;
        string? Row(int n) => game.SpriteOf($"ImageNext{n}");
        game.RunUntil(() => window.IsWaiting);

        Assert.Equal(window.CurrentSay!.sprite!.Name, Row(3));
        // With the answer in third place the row reads A B C A B, so pictures 4 and 5 must equal 1
        // and 2.
        Assert.Equal((Row(1), Row(2)), (Row(4), Row(5)));
        var right = player.Choice(right: true)!;
        Assert.NotEqual(right.SpriteName, player.Choice(right: false)!.SpriteName);

        game.Drag(player.Choice(right: false)!.Node, window.ImageNextDotted.Node);
        game.Run(1);
        Assert.Null(window.ImageNextDotted.OverrideSprite);
        Assert.Equal(1, GameDataModel.Data!.data.Sum(row => row.w));

        // The short rest lets the checks below see the filled slot and the eating robot before the
        // next turn resets them.
        game.Drag(right.Node, window.ImageNextDotted.Node, restSeconds: 0.1f);
        game.Run(0.5f);
        Assert.False(right.Node.Active);
        Assert.Equal(right.SpriteName, window.ImageNextDotted.OverrideSprite?.Name);
        Assert.Equal("eat", game.Find("SkeletonRobot").Require<Skeleton>().PlayingOn());
        game.Shot("UIWhatNext-eating");

        game.RunUntil(() => window.IsWaiting);
        // The choice hidden by the right drop must be back for the next turn.
        Assert.True(right.Node.Active);
        Assert.Null(window.ImageNextDotted.OverrideSprite);
        game.AssertNoProblems();
    }

    [Fact]
    public void AChoiceLetGoWhileTheLastStarFliesCountsForNothing()
    {
        using var game = Playthrough.AtGame(UIStatusName.UIWhatNext);
        var window = (UIWhatNext)game.Level;
        var player = (WhatNextPlayer)game.GamePlayer;
        // Stops one star short, so that the next right drop wins the last one.
        game.PlayUntil(() => UITopBarBlack.Instance.CurrentStar == UITopBarBlack.Instance.StarNum - 1);
        game.RunUntil(() => window.IsWaiting);
        var wrong = player.Choice(right: false)!;

        game.Drag(player.Choice(right: true)!.Node, window.ImageNextDotted.Node, restSeconds: 0.1f);
        // Dropped while that star is still in flight; every answer in the result must have a wrong
        // count of 0.
        game.Drag(wrong.Node, window.ImageNextDotted.Node, restSeconds: 0.1f);
        game.RunUntil(() => game.Results.Count > 0);

        Assert.Equal(UITopBarBlack.Instance.StarNum, Assert.Single(game.Results).ys);
        Assert.All(game.Results[0].data!.data, answer => Assert.Equal(0, answer.w));
    }
}
