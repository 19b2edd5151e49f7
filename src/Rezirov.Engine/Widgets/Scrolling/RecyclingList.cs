namespace Rezirov.Engine.Widgets;

/// <summary>
/// A scroll view that has cells only for the entries in view, and reuses them. A <see cref="GridLayout"/> on its content
/// says where the cells go (one row makes a horizontal list). It fills after the frame's deferred destroys.
/// </summary>
public sealed class RecyclingList : ScrollView
{
    private readonly List<(int Index, Template Template, Node Node)> m_cells = [];
    private (int Count, Vector2 Size) m_placedFor;

    public Template? CellTemplate { get; set; }

    /// <summary>Chooses the template of an entry, in place of <see cref="CellTemplate"/>.</summary>
    public Func<int, Template?>? TemplateFor { get; set; }

    [NotInTemplate]
    public int TotalCount
    {
        get;
        set
        {
            field = Math.Max(0, value);
            MeasureContent();
        }
    }

    private CellPool Pool => field ??= new CellPool(Node);

    /// <summary>Empties the list and goes back to its start. Setting <see cref="TotalCount"/> fills it again.</summary>
    public void ClearCells()
    {
        KeepOnly(0, 0);
        TotalCount = 0;
        StopMovement();
        if (Horizontal)
            HorizontalPosition = 0;
        if (Vertical)
            VerticalPosition = 1;
    }

    /// <summary>Says whether any cell was bound.</summary>
    internal bool Fill()
    {
        if (Content?.Get<GridLayout>() is not { } grid || !Matrix3x2.Invert(ContentToView, out var viewToContent))
            return false;

        MeasureContent();
        var (first, end) = grid.CellsIn(Viewport.Rect.Transformed(viewToContent), TotalCount);
        KeepOnly(first, end);
        if (m_placedFor != (TotalCount, Content.Size))
        {
            m_placedFor = (TotalCount, Content.Size);
            foreach (var cell in m_cells)
                grid.PlaceInCell(cell.Node, cell.Index, TotalCount);
        }

        // A cell that is being bound may clear the list.
        bool hasBound = false;
        for (int index = first, slot = 0; index < Math.Min(end, TotalCount) && slot <= m_cells.Count; index++)
        {
            bool isShown = slot < m_cells.Count && m_cells[slot].Index == index;
            if (isShown || TryShow(index, slot, grid))
                slot++;
            hasBound |= !isShown;
        }

        return hasBound;
    }

    protected override void OnWake()
    {
        base.OnWake();

        // The grid is only asked; on its own it would close the gaps that the unseen cells leave.
        Content?.Require<GridLayout>().Enabled = false;
    }

    protected override void OnEnable() => Stage.Layouts.Add(this);

    protected override void OnDisable()
    {
        base.OnDisable();
        Stage.Layouts.Remove(this);
    }

    /// <summary>The content keeps its top left corner, so that a change of length leaves the entries in view.</summary>
    private protected override void MeasureContent()
    {
        if (Content?.Get<GridLayout>() is not { } grid)
            return;

        var before = Content.Size;
        Content.FitSize(Vector2.Max(grid.SizeFor(TotalCount), Viewport.Size), Horizontal, Vertical);
        Content.AnchoredPosition += (Content.Size - before) * (Content.Pivot - Vector2.UnitY);
    }

    /// <summary>A cell that game code has destroyed or carried off is replaced.</summary>
    private void KeepOnly(int first, int end)
    {
        for (int i = m_cells.Count - 1; i >= 0; i--)
        {
            var (index, template, node) = m_cells[i];
            bool isOurs = !node.IsDoomed && node.Parent == Content;
            if (isOurs && index >= first && index < end)
                continue;

            m_cells.RemoveAt(i);
            if (isOurs)
                Pool.Return(template, node);
        }
    }

    private bool TryShow(int index, int slot, GridLayout grid)
    {
        try
        {
            if ((TemplateFor?.Invoke(index) ?? CellTemplate) is not { } template)
                return false;

            var cell = Pool.Take(template, grid.Node);
            m_cells.Insert(slot, (index, template, cell));
            cell.SiblingIndex = slot;
            grid.PlaceInCell(cell, index, TotalCount);
            for (int i = 0; i < cell.Components.Count; i++)
                (cell.Components[i] as IScrollCell)?.ScrollCellIndex(index);
        }
        catch (Exception exception)
        {
            Stage.Report(exception);
        }

        return slot < m_cells.Count && m_cells[slot].Index == index;
    }
}
