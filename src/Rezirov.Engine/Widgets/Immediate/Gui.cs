namespace Rezirov.Engine.Widgets;

/// <summary>
/// Immediate-mode controls for diagnostics, over everything else: a component asks for them anew in every
/// <see cref="Component.OnGui"/>. Places are screen points from the top left corner, with y down.
/// </summary>
public sealed class Gui
{
    private const float DefaultFontSize = 28;
    private const float RowGap = 4;

    private readonly List<GuiControl> m_controls = [];
    private int m_used;
    private float m_nextRowTop;
    private bool m_isInScrollView;
    private bool m_usedScrollView;
    private GuiScrollArea? m_scrollArea;

    internal Gui()
    {
    }

    /// <summary>The colour of the texts that follow. Every component starts with white.</summary>
    public Color Color { get; set; }

    public float FontSize { get; set; }

    private Node Root => field ??= GlassCanvas.Create(nameof(Gui), SortingLayer.Diagnostics);

    /// <summary>Writes from the area's corner on, without wrapping or clipping.</summary>
    public void Label(Rect area, string text) => Next(text, isButton: false).Place(area with { Size = Vector2.Zero });

    /// <summary>Adds a row of wrapped text under the last row.</summary>
    public void Label(string text, float width)
    {
        var control = Next(text, isButton: false);
        control.Place(NextRow(width, control.HeightAt(width)));
    }

    /// <summary>Adds a button under the last row, and says whether it was tapped in this frame.</summary>
    public bool Button(string text, float width, float height)
    {
        var control = Next(text, isButton: true);
        control.Place(NextRow(width, height));
        return control.WasTapped;
    }

    /// <summary>Makes the rows up to <see cref="EndScrollView"/> scroll. Returns the offset to pass in next time.</summary>
    public Vector2 BeginScrollView(Vector2 offset)
    {
        m_isInScrollView = m_usedScrollView = true;
        m_nextRowTop = 0;
        return (m_scrollArea ??= new GuiScrollArea(Root)).Begin(offset);
    }

    public void EndScrollView()
    {
        m_isInScrollView = false;
        m_scrollArea?.SetHeight(m_nextRowTop);
    }

    /// <summary>Gives the next component a clean slate.</summary>
    internal Gui Reset()
    {
        (Color, FontSize, m_isInScrollView) = (Color.White, DefaultFontSize, false);
        return this;
    }

    /// <summary>Hides what nobody asked for in this frame.</summary>
    internal void FinishFrame()
    {
        for (int i = m_used; i < m_controls.Count; i++)
            m_controls[i].Node.Active = false;
        m_scrollArea?.Node.Active = m_usedScrollView;
        (m_used, m_nextRowTop, m_usedScrollView) = (0, 0, false);
    }

    private GuiControl Next(string text, bool isButton)
    {
        if (m_used == m_controls.Count)
            m_controls.Add(new Node(nameof(GuiControl), Root).Add<GuiControl>());

        var control = m_controls[m_used++];
        control.Node.SetParent(m_isInScrollView ? m_scrollArea?.Rows : Root);
        control.Show(text, FontSize, Color, isButton);
        return control;
    }

    private Rect NextRow(float width, float height)
    {
        var row = new Rect(0, m_nextRowTop, width, height);
        m_nextRowTop += height + RowGap;
        return row;
    }
}
