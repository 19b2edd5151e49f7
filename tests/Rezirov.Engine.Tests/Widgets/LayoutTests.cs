/*
 * Builds small trees of boxes under a stage, lets the headless host run a frame, and compares
 * where the layouts put the children. Positions are offsets from the parent's centre with y
 * upward, which is why boxes in a wide row get negative x on the left. A layout acts during
 * Host.Step or a forced Layout.Rebuild, so the tests change the tree first and read positions
 * after one of the two.
 */
namespace Rezirov.Engine.Tests.Widgets;

public sealed class LayoutTests : StageTest
{
    [Theory]
    [InlineData(Alignment.Centre, false, -105, 55, 0)]
    [InlineData(Alignment.TopLeft, false, -430, -270, 30)]
    [InlineData(Alignment.BottomRight, false, 220, 380, -30)]
    [InlineData(Alignment.Centre, true, -267.5f, 217.5f, 0)]
    public void ARowPlacesTheChildrenThatTakePart(Alignment alignment, bool spread, float firstX, float secondX, float y)
    {
        var row = Box(1000, 200).Add<HorizontalLayout>();
        (row.Alignment, row.Spread, row.Spacing, row.Padding) = (alignment, spread, 10, new Insets(20));
        var first = Box(100, 100, row.Node);
        // Inactive, ignored and destroyed boxes sit between the two real children; if one of them
        // took a slot, the second child would land at least 110 further on.
        Box(100, 100, row.Node).Active = false;
        Box(100, 100, row.Node).Add<IgnoreLayout>();
        Box(100, 100, row.Node).Destroy();
        var second = Box(200, 100, row.Node);

        Host.Step();

        // Worked for Centre without spread: 100 + 10 + 200 makes 310, starting at -155, so the
        // centres are -105 and 55. With spread, the 650 left of the inner 960 is shared, 325 to
        // each slot, giving -267.5 and 217.5.
        AssertNear(new Vector2(firstX, y), first.LocalPosition);
        AssertNear(new Vector2(secondX, y), second.LocalPosition);
    }

    [Theory]
    [InlineData(0, 0, 320, 210, 0, -110)]
    [InlineData(2, 0, 210, 320, 110, -110)]
    [InlineData(0, 2, 320, 210, 110, -110)]
    public void AGridFillsItsLinesAndFitsItsSize(int columns, int rows, float width, float height, float x, float y)
    {
        var grid = Box(320, 0).Add<GridLayout>();
        (grid.Columns, grid.Rows, grid.Spacing, grid.FitWidth, grid.FitHeight) = (columns, rows, new Vector2(10), true, true);
        var cells = Enumerable.Range(0, 5).Select(_ => Box(1, 1, grid.Node)).ToList();

        Host.Step();

        AssertNear(new Vector2(width, height), grid.Node.Size);
        // Five cells are enough to tell the fill order. With two rows the cells run down the
        // columns, so the fourth is at column 1, row 1, and its offset is (110, -110); filling
        // along the rows would give (0, -110).
        AssertNear(new Vector2(x, y), cells[3].LocalPosition - cells[0].LocalPosition);
    }

    [Fact]
    public void NestedSizesAreSettledBeforeAStartReadsThem()
    {
        var column = Box(300, 0).Add<VerticalLayout>();
        (column.FitHeight, column.StretchChildren) = (true, true);
        var label = Box(5000, 0, column.Node).Add<Label>();
        label.Text = "a sentence that is too long for one line";
        label.Node.Add<SizeFitter>().FitHeight = true;
        var last = Box(10, 50, column.Node).Add<StartProbe>();

        Host.Step();

        Assert.Equal(150, label.Node.Size.Y);
        // The label is first narrowed from 5000 to 300, then wraps to 150 high, and then the
        // column becomes 150 + 50 = 200 high. The last box therefore centres at -100 + 25 = -75.
        AssertNear(new Vector2(0, -75), last.PositionAtStart);
    }

    [Fact]
    public void AMovedChildIsLeftAloneUntilSomethingChangesOrAPassIsForced()
    {
        var row = Box(1000, 200).Add<HorizontalLayout>();
        var child = Box(100, 100, row.Node);
        var away = new Vector2(300, 300);
        Host.Step();

        (child.LocalPosition, child.LocalScale) = (away, new Vector2(2));
        Host.Step();
        AssertNear(away, child.LocalPosition);

        Layout.Rebuild(Root);
        AssertNear(Vector2.Zero, child.LocalPosition);

        row.Enabled = false;
        Box(100, 100, row.Node);
        Layout.Rebuild(Root);
        Host.Step();
        AssertNear(Vector2.Zero, child.LocalPosition);

        row.Enabled = true;
        Host.Step();
        // Enabling the row again is a change in itself, so the box added while it was off now
        // counts: two slots of 100 centre at -50 and 50.
        AssertNear(new Vector2(-50, 0), child.LocalPosition);
    }

    private sealed class StartProbe : Component
    {
        public Vector2 PositionAtStart { get; private set; }

        protected override void OnStart() => PositionAtStart = Node.LocalPosition;
    }
}
