namespace Rezirov.Game.Tests.Games;

public sealed class MatchTwoTests
{
    /// <summary>Most random boards have a pair, so the first board is drawn again and again until one fits.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void TheFirstBoardHasNoPairButOneSwapMakesOne(int seed)
    {
        using var game = Playthrough.AtGame(UIStatusName.UITwoByTwo, new LaunchOptions { Seed = seed });
        var board = (UITwoByTwo)game.Level;
        var cells = board.m_cellModelArray;

        Assert.All(cells.Cast<UITwoByTwo.CellModel>(), cell => Assert.NotNull(cell.PictureName));
        Assert.Equal(
            cells.Length,
            cells.Cast<UITwoByTwo.CellModel>().Count(cell => cell.ItemComponent!.Word?.sprite?.Name == cell.PictureName));
        Assert.False(HasPair(1));
        Assert.True(HasPair(2));

        bool HasPair(int offset) => cells.Cast<UITwoByTwo.CellModel>()
            .Any(cell => cell.GetShapeModelAroundAll(offset).Exists(other => other.PictureName == cell.PictureName));
    }

    /// <summary>
    /// With a child who waits for each star, the fourth lands after the fall of its match on these boards, and the level
    /// ends at the fall of her next pair.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    [InlineData(12)]
    public void TheLevelEndsOnceWhenTheLastStarLandsAfterTheFall(int seed)
    {
        using var game = Playthrough.AtGame(UIStatusName.UITwoByTwo, new LaunchOptions { Seed = seed });

        var result = game.FinishLevel(Pace.Watchful);
        game.Run(10);

        Assert.Equal(4, result.ys);
        Assert.Single(game.Results);
    }
}
