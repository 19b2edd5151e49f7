/*
 * Drops fruits on and beside the juicer's mouth and checks which are used up, and what is counted.
 * The player serves to find fruits and to reach the wanted turn, while the tests make the decisive
 * drags themselves.
 */
namespace Rezirov.Game.Tests.Games.Colour;

public sealed class FruitJuicerTests
{
    [Fact]
    public void TakesOneRightFruitATurnAndSendsAWrongOneBackCountingItOnce()
    {
        using var game = Playthrough.AtGame(UIStatusName.UIColorJuicerS1);
        var window = (UIColorJuicerS1)game.Level;
        var player = (FruitJuicerPlayer)game.GamePlayer;

        // Red is the colour with two fruits.
        game.PlayUntil(() => window.AskedColor == "red" && game.IsShown("WordText"));
        int stars = UITopBarBlack.Instance.CurrentStar;
        var wrong = player.Fruit(right: false)!.Node;
        // Taken before the drag, as it is the place to which the wrong fruit must return.
        var home = wrong.Position;
        game.Drag(wrong, window.JuicerMouth.Node);
        game.Run(1);
        Assert.Equal(home, wrong.Position);

        var apples = window.FruitsHorizontal.GetAllInChildren<UIColorJuicerS1SelectCtrl>().FindAll(fruit => fruit.Getbool);
        Assert.Equal(2, apples.Count);
        game.Drag(apples[0].Node, window.JuicerMouth.Node);
        // The second apple has the right colour too, but comes after the turn's fruit was given,
        // so it must survive and earn nothing.
        game.Drag(apples[1].Node, window.JuicerMouth.Node);
        game.RunUntil(() => UITopBarBlack.Instance.CurrentStar > stars);
        // A second star that came late would show in these seconds.
        game.Run(3);

        Assert.Equal(stars + 1, UITopBarBlack.Instance.CurrentStar);
        Assert.False(apples[0].IsAlive);
        Assert.True(apples[1].IsAlive);
        var result = game.FinishLevel();
        // The one mistake is the wrong fruit; the surplus apple is not counted.
        Assert.Equal(1, result.data!.data.Sum(answer => answer.w));
        game.AssertNoProblems();
    }

    [Fact]
    public void AFruitLetGoOverAnotherStaysOutOfTheJuicer()
    {
        using var game = Playthrough.AtGame(UIStatusName.UIColorJuicerS1);
        var window = (UIColorJuicerS1)game.Level;
        var player = (FruitJuicerPlayer)game.GamePlayer;
        game.RunUntil(() => window.AskedColor is not null && game.IsShown("WordText"));

        var right = player.Fruit(right: true)!;
        game.Drag(right.Node, player.Fruit(right: false)!.Node);
        game.Run(7);

        // The right fruit was let go away from the mouth, so it counts neither as an answer nor as
        // a mistake.
        Assert.True(right.IsAlive);
        Assert.Equal(0, UITopBarBlack.Instance.CurrentStar);
        Assert.All(GameDataModel.Data!.data, answer => Assert.Equal(0, answer.w));
    }
}
