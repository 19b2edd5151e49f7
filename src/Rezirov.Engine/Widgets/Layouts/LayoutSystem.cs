namespace Rezirov.Engine.Widgets;

/// <summary>A stage's running layouts and recycling lists.</summary>
internal sealed class LayoutSystem
{
    /// <summary>Each pass carries a change one level up or down; layouts that chase each other are cut off.</summary>
    private const int MaxPasses = 10;

    private readonly List<Layout> m_layouts = [];
    private readonly List<RecyclingList> m_lists = [];

    public static void Settle(List<Layout> layouts)
    {
        bool hasChanged = true;
        for (int pass = 0; hasChanged && pass < MaxPasses; pass++)
        {
            hasChanged = false;

            // Children are mostly younger than their parents, and sizes travel upwards.
            for (int i = layouts.Count - 1; i >= 0; i--)
                hasChanged |= layouts[i].Refresh();
        }
    }

    public void Add(Layout layout) => m_layouts.Add(layout);

    public void Remove(Layout layout) => m_layouts.Remove(layout);

    public void Add(RecyclingList list) => m_lists.Add(list);

    public void Remove(RecyclingList list) => m_lists.Remove(list);

    public void Settle() => Settle(m_layouts);

    public void FillLists()
    {
        bool hasBound = false;
        for (int i = 0; i < m_lists.Count; i++)
            hasBound |= m_lists[i].Fill();
        if (hasBound)
            Settle();
    }
}
