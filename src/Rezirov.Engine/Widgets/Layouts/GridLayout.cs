namespace Rezirov.Engine.Widgets;

/// <summary>Puts children into cells of one size, row by row; with a fixed number of rows, column by column.</summary>
public sealed class GridLayout : LayoutGroup
{
    /// <summary>Lets a cell in that fits but for rounding.</summary>
    private const float Slack = 0.001f;

    public Vector2 CellSize { get; set; } = new(100);

    public Vector2 Spacing { get; set; }

    /// <summary>Zero takes as many as fit the width.</summary>
    public int Columns { get; set; }

    /// <summary>Above zero, and with no <see cref="Columns"/>, the grid has that many rows and grows to the right.</summary>
    public int Rows { get; set; }

    private Vector2 Pitch => CellSize + Spacing;

    private bool GrowsSideways => Columns <= 0 && Rows > 0;

    private int CellsPerLine => GrowsSideways ? Rows
        : Columns > 0 ? Columns
        : Math.Max(1, (int)((InnerSize.X + Spacing.X + Slack) / Math.Max(1, Pitch.X)));

    /// <summary>The size that the object needs for so many cells.</summary>
    internal Vector2 SizeFor(int count) => ExtentOf(count) + PaddingSize;

    internal void PlaceInCell(Node child, int index, int count)
    {
        var (line, place) = Math.DivRem(index, CellsPerLine);
        Place(child, FirstCorner(count) + (Oriented(line, place) * Pitch), CellSize);
    }

    /// <summary>The cells of every line that reaches into an area of the object's own space.</summary>
    internal (int First, int End) CellsIn(in Rect area, int count)
    {
        var origin = new Vector2(Node.Rect.Min.X + Padding.Left, Padding.Top - Node.Rect.Max.Y) + FirstCorner(count);
        var from = (new Vector2(area.Min.X, -area.Max.Y) - origin + Spacing) / Pitch;
        var to = (new Vector2(area.Max.X, -area.Min.Y) - origin) / Pitch;
        int axis = GrowsSideways ? 0 : 1;
        return (FirstCellOf(MathF.Floor(from[axis])), FirstCellOf(MathF.Ceiling(to[axis])));

        int FirstCellOf(float line) => (int)Math.Clamp(line * CellsPerLine, 0, count);
    }

    private protected override void NoteInputs(ChangeWatch watch)
    {
        base.NoteInputs(watch);
        watch.Note(CellSize, Spacing);
        watch.Note(Columns, Rows);
    }

    private protected override void Apply()
    {
        FitTo(ExtentOf(Items.Count));
        for (int i = 0; i < Items.Count; i++)
            PlaceInCell(Items[i], i, Items.Count);
    }

    private Vector2 Oriented(int line, int place) => GrowsSideways ? new Vector2(line, place) : new Vector2(place, line);

    private Vector2 FirstCorner(int count) => (InnerSize - ExtentOf(count)) * Alignment.FromTopLeft();

    private Vector2 ExtentOf(int count)
    {
        int perLine = CellsPerLine;
        return count == 0
            ? Vector2.Zero : (Oriented((count + perLine - 1) / perLine, Math.Min(count, perLine)) * Pitch) - Spacing;
    }
}
