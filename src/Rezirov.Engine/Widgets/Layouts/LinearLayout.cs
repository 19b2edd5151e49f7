namespace Rezirov.Engine.Widgets;

/// <summary>Places children one after the other, each at its own size.</summary>
public abstract class LinearLayout : LayoutGroup
{
    private readonly int m_along;
    private readonly int m_across;

    private protected LinearLayout(int axis) => (m_along, m_across) = (axis, 1 - axis);

    public float Spacing { get; set; }

    /// <summary>Shares the spare room out among the children instead of leaving it at the ends.</summary>
    public bool Spread { get; set; }

    /// <summary>Makes the children of a row as high as the row, and those of a column as wide as the column.</summary>
    public bool StretchChildren { get; set; }

    /// <summary>Starts from the right or from the bottom.</summary>
    public bool Reverse { get; set; }

    private protected override void NoteInputs(ChangeWatch watch)
    {
        base.NoteInputs(watch);
        watch.Note(Spacing);
        watch.Note(Spread, StretchChildren, Reverse);
    }

    private protected override void Apply()
    {
        var content = MeasureItems();
        FitTo(content);

        var (room, share) = (InnerSize, Alignment.FromTopLeft());
        float spare = room[m_along] - content[m_along];
        float extra = Spread && spare > 0 ? spare / Math.Max(1, Items.Count) : 0;
        float next = (extra > 0 ? extra : spare) * share[m_along];
        for (int i = 0; i < Items.Count; i++)
        {
            var child = Items[Reverse ? Items.Count - 1 - i : i];
            var size = child.Size;
            if (StretchChildren)
                size[m_across] = room[m_across];

            var corner = (room - size) * share;
            corner[m_along] = next;
            Place(child, corner, size);
            next += size[m_along] + Spacing + extra;
        }
    }

    private Vector2 MeasureItems()
    {
        var content = Vector2.Zero;
        foreach (var child in Items)
        {
            content[m_along] += child.Size[m_along];
            content[m_across] = Math.Max(content[m_across], child.Size[m_across]);
        }

        content[m_along] += Spacing * Math.Max(0, Items.Count - 1);
        return content;
    }
}
