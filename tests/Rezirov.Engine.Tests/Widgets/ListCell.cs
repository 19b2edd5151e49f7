/*
 * Remembers the index it was last bound to, starting at -1.
 */
namespace Rezirov.Engine.Tests.Widgets;

public sealed class ListCell : Component, IScrollCell
{
    public int Index { get; private set; } = -1;

    public void ScrollCellIndex(int index) => Index = index;
}
