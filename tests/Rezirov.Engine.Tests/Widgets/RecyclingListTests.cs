/*
 * Checks a list that keeps cells just for the entries in view, out of 200 laid in two lines.
 * MakeList builds the canvas, list and grid, and a test then changes the position, the count or
 * the cells themselves. The list catches up when the host steps, so the expected cells are read
 * through Shown after a step.
 */
using System.Xml.Linq;

namespace Rezirov.Engine.Tests.Widgets;

public sealed class RecyclingListTests : IDisposable
{
    /// <summary>
    /// The template's XML names ListCell, which lives in this test assembly, so the stage's
    /// components are given that assembly.
    /// </summary>
    private readonly HeadlessHost m_host = new(new StageSettings { Components = new(typeof(ListCell).Assembly) });

    public void Dispose() => m_host.Dispose();

    [Theory]
    [InlineData(true, 0, 0, 8)]
    [InlineData(true, 0.5f, 96, 104)]
    [InlineData(true, 1, 192, 200)]
    [InlineData(false, 1, 0, 8)]
    [InlineData(false, 0.495f, 96, 106)]
    [InlineData(false, -0.03f, 196, 200)]
    public void HasCellsOnlyForTheEntriesInView(bool horizontal, float position, int first, int end)
    {
        var list = MakeList(horizontal);
        list.Movement = ScrollMovement.Unrestricted;
        list.NormalizedPosition = new Vector2(position);
        m_host.Step();

        // The 100 cells of a line take 10000, which leaves 9600 to scroll past a view of 400.
        // Vertical positions count from the bottom: 0.495 lies 4848 below the top, so rows 48 to
        // 52 are touched, which are the entries 96 to 105. At -0.03 the view has run past the end
        // and rows 98 and 99 remain.
        Assert.Equal(Enumerable.Range(first, end - first), Shown(list).Select(cell => cell.Index));
        Assert.All(Shown(list), cell => Assert.True(cell.Node.WorldBounds.Overlaps(list.Node.WorldBounds)));
        Assert.Equal(position, list.NormalizedPosition[horizontal ? 0 : 1], tolerance: 0.0001);
    }

    [Fact]
    public void ReusesCellsByTemplateAndGoesOnWithADragWhoseCellHasLeft()
    {
        var list = MakeList(horizontal: true);
        var special = CellTemplate("Special");
        list.TemplateFor = index => index % 5 == 0 ? special : null;
        m_host.Step();

        m_host.Drag(Screen.Size / 2, (Screen.Size / 2) - new Vector2(3000, 0), frames: 100);

        // Dragging 3000 passes about 30 columns of two, so the first entry is near 60; the range
        // leaves room for how the drag starts and ends.
        Assert.InRange(Shown(list)[0].Index, 56, 62);
        Assert.All(Shown(list), cell => Assert.Equal(cell.Index % 5 == 0, cell.Name.StartsWith('S')));
        // Counting inactive cells too shows that passed cells are used again: the drag goes by
        // some 60 entries, yet at most 14 cells exist.
        Assert.InRange(list.Node.GetAllInChildren<ListCell>(includeInactive: true).Count, 8, 14);
    }

    [Fact]
    public void ClearingAndCountingAgainBindsAnewFromTheStartAtTheEndOfTheFrame()
    {
        var list = MakeList(horizontal: false);
        // Starting at the bottom makes the later return to the first entry visible.
        list.VerticalPosition = 0;
        m_host.Step();

        list.ClearCells();
        list.TotalCount = 3;
        Assert.Empty(Shown(list));
        m_host.Step();

        Assert.Equal([0, 1, 2], Shown(list).Select(cell => cell.Index));
        // The view is 200 by 400, so a cell of 100 in its top left corner has its centre at (-50,
        // 150) from the view's centre.
        Assert.Equal(new Vector2(-50, 150), Shown(list)[0].Node.ScreenPosition - list.Node.ScreenPosition, Near);
    }

    [Fact]
    public void ReplacesACellThatWasDestroyedOrCarriedOff()
    {
        var list = MakeList(horizontal: true);
        m_host.Step();

        // Shown is read afresh for each line, so the later cell goes first; taking away the third
        // cell first would shift the sixth.
        Shown(list)[5].Node.SetParent(null);
        Shown(list)[2].Node.Destroy();
        m_host.Step();

        Assert.Equal(Enumerable.Range(0, 8), Shown(list).Select(cell => cell.Index));
    }

    private static bool Near(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 0.1f;

    private static List<ListCell> Shown(RecyclingList list) => list.Node.GetAllInChildren<ListCell>();

    private static Template CellTemplate(string name) =>
        Template.FromXml(name, XElement.Parse("""<Node><Component type="Image" /><Component type="ListCell" /></Node>"""));

    /// <summary>Two lines of 100 cells, four of which fit the view.</summary>
    private static RecyclingList MakeList(bool horizontal)
    {
        var size = horizontal ? new Vector2(400, 200) : new Vector2(200, 400);
        var node = new Node("List", new Node().Add<RootCanvas>().Node) { SizeDelta = size };
        // With Rows at 0 the grid takes its columns from the width, and 200 holds two cells of
        // 100; a horizontal list fixes two rows instead.
        var grid = new Node("Content", node) { SizeDelta = size }.Add<GridLayout>();
        (grid.Rows, grid.Alignment) = (horizontal ? 2 : 0, Alignment.TopLeft);
        var list = node.Add<RecyclingList>(
            list => (list.Content, list.Horizontal, list.Vertical) = (grid.Node, horizontal, !horizontal));
        list.CellTemplate = CellTemplate("Plain");
        list.TotalCount = 200;
        return list;
    }
}
