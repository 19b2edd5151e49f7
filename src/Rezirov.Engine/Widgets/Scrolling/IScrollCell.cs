namespace Rezirov.Engine.Widgets;

/// <summary>A component on a cell of a <see cref="RecyclingList"/>.</summary>
public interface IScrollCell
{
    /// <summary>Called whenever the cell, new or reused, is to show an entry.</summary>
    void ScrollCellIndex(int index);
}
