/*
 * Drops a piece on a 1000 × 300 layer and checks where `UIUtility.PutPosition` leaves it. A 200 ×
 * 100 piece may rest within ±400 across and ±100 up and down, so x = 450 becomes 400. A 1200-wide
 * piece cannot fit and goes to 100 or -100.
 */
namespace Rezirov.Game.Tests.Home;

public sealed class SnappingTests
{
    [Theory]
    [InlineData(FurnitureType.FloorUp, 200, 120, 80, 120, -100)]
    [InlineData(FurnitureType.FloorUp, 200, 450, 0, 400, -100)]
    [InlineData(FurnitureType.Ceiling, 200, -480, -90, -400, 100)]
    [InlineData(FurnitureType.Wall, 200, 400, 30, 400, 30)]
    [InlineData(FurnitureType.Wall, 200, -10, 260, -10, 100)]
    [InlineData(FurnitureType.Wall, 1200, 0, -260, 100, -100)]
    [InlineData(FurnitureType.Wall, 1200, 1, 0, -100, 0)]
    [InlineData(FurnitureType.WallPaper, 200, 300, 70, 0, 0)]
    public void A_dropped_piece_comes_to_rest_inside_its_layer(FurnitureType type, int width, int x, int y, int restX, int restY)
    {
        using var host = new HeadlessHost();
        var layer = new Node { Size = new Vector2(1000, 300) };
        var piece = new Node(parent: layer) { Size = new Vector2(width, 100), AnchoredPosition = new Vector2(x, y) };

        UIUtility.PutPosition(type, layer, piece);

        Assert.Equal(new Vector2(restX, restY), piece.AnchoredPosition);
    }
}
