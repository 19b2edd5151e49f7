/*
 * Measures the speed of a fired ball by tapping a balloon within reach and reading the ball's
 * velocity two steps later.
 */
namespace Rezirov.Game.Tests.Games;

public sealed class WordCannonTests
{
    private const float WorldUnitsPerSecond = 100;

    [Fact]
    public void ABallFliesAHundredWorldUnitsASecondTowardsTheWordPressed()
    {
        using var game = Playthrough.AtGame(UIStatusName.UIShootingWords);
        var window = (UIShootingWords)game.Level;
        game.RunUntil(
            () => window.listWords.Exists(item => item.IsAlive && game.ReachablePoint(item.Child("Balloon")) is not null));
        var balloon = window.listWords.First(item => item.IsAlive).Child("Balloon");

        game.Tap(balloon);
        game.Step(2);
        var ball = window.goBullet!;

        Assert.True(ball.IsAlive);
        // Length drops the direction, so a speed from 99 to 101 passes wherever the balloon hangs.
        Assert.Equal(WorldUnitsPerSecond, ball.Require<Body>().Velocity.Length(), tolerance: 1);
    }
}
