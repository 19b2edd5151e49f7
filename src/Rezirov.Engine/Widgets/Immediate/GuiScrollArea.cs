namespace Rezirov.Engine.Widgets;

/// <summary>
/// The screen-sized scroll view of the immediate mode. It scrolls by its buttons and a bar, and lets other touches by.
/// </summary>
internal sealed class GuiScrollArea
{
    private const float BarWidth = 20;

    private readonly Node m_bar;
    private Vector2 m_reportedOffset;

    public GuiScrollArea(Node root)
    {
        Node = new Node(nameof(GuiScrollArea), root) { SizeDelta = Screen.Size };
        Node.Add<Image>().Enabled = false;
        Rows = new Node(nameof(Rows), Node) { AnchorMin = Vector2.UnitY, AnchorMax = Vector2.UnitY, Pivot = Vector2.UnitY };
        Node.Add<ScrollView>(view => (view.Content, view.Vertical, view.Movement) = (Rows, true, ScrollMovement.Clamped));
        m_bar = new Node("Bar", Node) { SizeDelta = Screen.Size.WithX(BarWidth) };
        m_bar.AnchoredPosition = new Vector2((Screen.Width - BarWidth) / 2, 0);
        m_bar.Add<Image>().Color = Color.Grey.WithAlpha(0.6f);
    }

    public Node Node { get; }

    public Node Rows { get; }

    /// <summary>An offset other than the one last returned is the caller's wish, and wins over the finger's.</summary>
    public Vector2 Begin(Vector2 offset)
    {
        if (offset != m_reportedOffset)
            Rows.AnchoredPosition = offset.WithX(0);
        return m_reportedOffset = Rows.AnchoredPosition;
    }

    public void SetHeight(float height)
    {
        Rows.SizeDelta = Screen.Size.WithY(height);
        m_bar.Active = height > Screen.Height;
    }
}
