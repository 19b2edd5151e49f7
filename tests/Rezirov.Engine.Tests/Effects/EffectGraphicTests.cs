/*
 * Checks particle emitters, lines and ray wheels by what they leave on a black screen. Each test
 * sets up one graphic, lets the host run where time matters, and samples pixels at offsets from
 * the middle, in canvas units with y pointing up. The samples are picked just inside and just
 * outside the expected shape.
 */
using SkiaSharp;

namespace Rezirov.Engine.Tests.Effects;

public sealed class EffectGraphicTests : StageTest
{
    /// <summary>
    /// One particle at a fixed speed of 300 with no spread is 300 units up after a second. A life
    /// of 4 seconds is over at 1 + 3.2 = 4.2, when the emitter must have gone.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ABurstFliesInCanvasUnitsWithOrWithoutACanvasAndThenDestroysItsObject(bool underCanvas)
    {
        var emitter = new Node("Puff", underCanvas ? Root : null).Add<ParticleEmitter>();
        (emitter.Burst, emitter.Speed, emitter.Spread, emitter.Life) = (1, new Vector2(300), 0, new Vector2(4));
        emitter.DestroyWhenDone = true;
        Host.Run(1);

        Assert.Equal(SKColors.White, PixelAt(Middle + new Vector2(0, 300)));
        Assert.Equal(SKColors.Black, PixelAt(Middle + new Vector2(30, 300)));
        Host.Run(3.2f);
        Assert.False(emitter.IsAlive);
    }

    /// <summary>
    /// DotShape holds height and corner as shares of the size, here 200. A height of 0.25 reaches
    /// 25 units up, short of the sample at 60. The point (95, 45) is 105 from the middle: outside a
    /// circle of radius 100, though inside a square.
    /// </summary>
    [Theory]
    [InlineData(1, 0.5f, true)]
    [InlineData(0.25f, 0.05f, false)]
    public void ADotIsACircleUnlessGivenTheShapeOfAPieceOfConfetti(float height, float corner, bool reachesAbove)
    {
        var emitter = Box(1, 1).Add<ParticleEmitter>();
        (emitter.Burst, emitter.Speed, emitter.ParticleSize, emitter.Life) = (1, Vector2.Zero, new Vector2(200), new Vector2(4));
        emitter.DotShape = new Vector2(height, corner);
        Host.Run(0.5f);

        Assert.Equal(SKColors.White, PixelAt(Middle + new Vector2(80, 0)));
        Assert.Equal(reachesAbove ? SKColors.White : SKColors.Black, PixelAt(Middle + new Vector2(0, 60)));
        Assert.Equal(SKColors.Black, PixelAt(Middle + new Vector2(95, 45)));
    }

    [Fact]
    public void ALoopingEmitterKeepsItsRateUntilStoppedAndPlaysAgain()
    {
        var emitter = Box(1, 1).Add<ParticleEmitter>();
        (emitter.Rate, emitter.Loop) = (10, true);
        Host.Run(5);
        Assert.InRange(emitter.ParticleCount, 9, 11);

        emitter.Stop();
        // About ten particles at a rate of ten mean lives of about a second, so 1.1 seconds clears
        // the old ones and the next count holds new ones alone.
        Host.Run(1.1f);
        Assert.False(emitter.IsPlaying);
        emitter.Play();
        Host.Run(0.5f);
        Assert.InRange(emitter.ParticleCount, 4, 5);
    }

    [Fact]
    public void ALineFollowsItsPoints()
    {
        var line = Box(1, 1).Add<Line>();
        line.Points = [Vector2.Zero, new Vector2(200, 200)];
        Assert.Equal(SKColors.White, PixelAt(Middle + new Vector2(100, 100)));

        // Written into the same list without setting Points again, so the line has to notice the
        // new value by itself.
        line.Points[1] = new Vector2(200, -200);
        Assert.Equal(SKColors.Black, PixelAt(Middle + new Vector2(100, 100)));
    }

    /// <summary>Points on a wheel of 500 units' radius, whose first ray points up: the grey they take of a white wheel.</summary>
    public static TheoryData<string, float, float, Vector2, int> WheelPoints => new()
    {
        { "near the middle, on a ray", 0, 1, new Vector2(0, 100), 255 },
        { "halfway along the fade", 0, 1, new Vector2(0, 350), 128 },
        { "past the tips", 0, 1, new Vector2(0, 520), 0 },
        { "between two rays", 0, 1, new Vector2(39, 145), 0 },
        { "a translucent wheel", 0, 0.5f, new Vector2(0, 100), 128 },
        { "turned onto the gap", 15, 1, new Vector2(-39, 145), 255 },
        { "turned off the ray", 15, 1, new Vector2(0, 100), 0 },
    };

    /// <summary>
    /// The point (39, 145) lies 150 units out at 15 degrees from upright, in a gap. Turning the
    /// wheel by 15 brings a ray to its mirror image and the gap to the upright.
    /// </summary>
    [Theory]
    [MemberData(nameof(WheelPoints))]
    public void AWheelOfRaysFadesTowardsItsTipsAndTurnsWithItsObject(
        string where, float turn, float alpha, Vector2 point, int grey)
    {
        var wheel = Box(1000, 1000).Add<RayWheel>();
        wheel.Color = Color.White.WithAlpha(alpha);
        wheel.Node.Rotation = turn;

        var pixel = PixelAt(Middle + point);
        // White over black makes red stand for the grey; 10 levels are allowed for smoothed edges
        // and rounding.
        Assert.True(Math.Abs(pixel.Red - grey) <= 10, $"{where}: {pixel.Red} where {grey} was due.");
        Assert.False(wheel.TakesInput);
    }
}
