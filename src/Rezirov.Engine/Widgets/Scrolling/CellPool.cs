namespace Rezirov.Engine.Widgets;

/// <summary>The cells that a list is not showing, by template.</summary>
internal sealed class CellPool(Node list)
{
    private readonly List<(Template Template, Node Cell)> m_spare = [];
    private Node? m_shelf;

    public Node Take(Template template, Node parent)
    {
        for (int i = m_spare.Count - 1; i >= 0; i--)
        {
            var (kind, cell) = m_spare[i];
            if (kind != template || cell.IsDoomed)
                continue;

            m_spare.RemoveAt(i);
            cell.SetParent(parent);
            cell.Active = true;
            return cell;
        }

        return template.Instantiate(parent);
    }

    /// <summary>Spare cells stay under the list, so that a drag which began on one still reaches it.</summary>
    public void Return(Template template, Node cell)
    {
        cell.SetParent(m_shelf ??= new Node("Spare cells", list) { Active = false });
        m_spare.Add((template, cell));
    }
}
