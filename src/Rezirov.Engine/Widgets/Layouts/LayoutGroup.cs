namespace Rezirov.Engine.Widgets;

/// <summary>Places its object's active children, and anchors them to its top left corner. Their scale does not count.</summary>
public abstract class LayoutGroup : Layout
{
    public Insets Padding { get; set; }

    public Alignment Alignment { get; set; } = Alignment.Centre;

    /// <summary>Makes the object as wide as its children need.</summary>
    public bool FitWidth { get; set; }

    /// <summary>Makes the object as high as its children need.</summary>
    public bool FitHeight { get; set; }

    /// <summary>The children that take part.</summary>
    private protected List<Node> Items { get; } = [];

    private protected Vector2 PaddingSize => new(Padding.Left + Padding.Right, Padding.Top + Padding.Bottom);

    private protected Vector2 InnerSize => Node.Size - PaddingSize;

    /// <summary>Puts a child into an area that is measured from inside the padding's top left corner, with y down.</summary>
    internal void Place(Node child, Vector2 corner, Vector2 size)
    {
        corner += new Vector2(Padding.Left, Padding.Top);
        child.AnchorMin = child.AnchorMax = Vector2.UnitY;
        child.SizeDelta = size;
        child.AnchoredPosition = new Vector2(corner.X, -corner.Y - size.Y) + (size * child.Pivot);
    }

    private protected override void NoteInputs(ChangeWatch watch)
    {
        watch.Note(Padding.Left, Padding.Top, Padding.Right, Padding.Bottom, (int)Alignment);
        watch.Note(FitWidth, FitHeight);
        watch.Note(Node.Size);
        Items.Clear();
        foreach (var child in Node.ChildList)
        {
            if (!child.Active || child.IsDoomed || child.Get<IgnoreLayout>() is { Enabled: true })
                continue;

            Items.Add(child);
            watch.Note(child.Id);
            watch.Note(child.Size, child.Pivot);
        }
    }

    private protected void FitTo(Vector2 contentSize) => Node.FitSize(contentSize + PaddingSize, FitWidth, FitHeight);
}
