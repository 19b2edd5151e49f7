/*
 * Checks lesson numbering and curve smoothing by comparing plain inputs with exact results.
 */
namespace Rezirov.Game.Tests.UI;

public sealed class UIUtilityTests
{
    /// <summary>
    /// Book 0 fills 1 to 16, book 1 runs from 17 to 40 and book 2 starts at 41; ids that fit no
    /// lesson give an empty text.
    /// </summary>
    [Theory]
    [InlineData("0_1_1", "1")]
    [InlineData("0_8_2", "16")]
    [InlineData("1_1_1_3", "17")]
    [InlineData("1_8_4", "40")]
    [InlineData("2_1_1", "41")]
    [InlineData("T_0_0", "T")]
    [InlineData("1_2_3", "")]
    [InlineData("1_x_1", "")]
    [InlineData("1_1", "")]
    public void LessonsAreNumberedOnAcrossTheBooks(string id, string number) => Assert.Equal(number, UIUtility.GetLessonNum(id));

    [Fact]
    public void ASmoothedLineDoublesItsFirstPointAndStopsShortOfItsLast()
    {
        // Unused below, but nodes need its stage.
        using var host = new HeadlessHost();
        var straight = Enumerable.Range(0, 7).Select(x => new Vector2(x, 0)).ToList();

        var samples = new Node().Add<BezierPath>().CreateCurve(straight);

        Assert.Equal([0, 0, 1, 2, 3, 4, 5], samples.Select(point => MathF.Round(point.X, 3)));
    }
}
