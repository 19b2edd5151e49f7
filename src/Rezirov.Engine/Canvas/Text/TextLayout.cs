namespace Rezirov.Engine.Canvas;

/// <summary>Places a text's characters in a box, from its top left corner with y down, and remembers the result.</summary>
internal sealed class TextLayout
{
    /// <summary>How far the baseline lies below the middle of a line: it centres capitals, digits and Chinese alike.</summary>
    private const float BaselineDrop = 0.35f;
    private const float ShrinkStep = 0.96f;

    private readonly TextLines m_lines;
    private (string Text, bool ReadsTags, LabelFont Font) m_source = ("", false, default);
    private TextBox? m_placedIn;
    private (TextBox Box, Vector2 Size)? m_measured;

    public TextLayout() => m_lines = new TextLines(Characters);

    public List<Character> Characters { get; } = [];

    /// <summary>The left end of each character's baseline, and last the end of the text.</summary>
    public List<Vector2> Origins { get; } = [];

    public float FontSize { get; private set; }

    /// <summary>Rises whenever the characters have been placed anew.</summary>
    public int Version { get; private set; }

    public void SetText(string text, bool readsTags, LabelFont font, Stage stage)
    {
        if (m_source == (text, readsTags, font))
            return;

        m_source = (text, readsTags, font);
        (m_placedIn, m_measured) = (null, null);
        Characters.Clear();
        Markup.Read(text, readsTags, FontSet.Of(stage), font, Characters);
    }

    /// <summary>The width without wrapping, and the height with it, both at the full font size.</summary>
    public Vector2 Measure(in TextBox box)
    {
        if (m_measured is { } known && known.Box == box)
            return known.Size;

        m_lines.Break(float.PositiveInfinity);
        float width = m_lines.Widest;
        m_lines.Break(box.WrapWidth / box.FontSize);
        var size = new Vector2(width, box.HeightOf(m_lines.Lines.Count)) * box.FontSize;
        m_measured = (box, size);
        return size;
    }

    public void Place(in TextBox box)
    {
        if (m_placedIn == box)
            return;

        m_placedIn = box;
        Version++;
        FontSize = box.FontSize;
        while (!TryFit(box) && FontSize > box.MinFontSize)
            FontSize = Math.Max(box.MinFontSize, FontSize * ShrinkStep);
        PlaceLines(box);
    }

    /// <summary>The room of one character, from the top left corner of the box with y down.</summary>
    public Rect CellOf(int index)
    {
        index = Math.Clamp(index, 0, Characters.Count);
        float width = index < Characters.Count ? Characters[index].Advance : 0;
        return new Rect(Origins[index] - new Vector2(0, (BaselineDrop + 0.5f) * FontSize), new Vector2(width, 1) * FontSize);
    }

    /// <summary>The room above the first line and below the last may stick out.</summary>
    private bool TryFit(in TextBox box)
    {
        m_lines.Break(box.WrapWidth / FontSize);
        float inkHeight = (1 + ((m_lines.Lines.Count - 1) * box.LineStep)) * FontSize;
        return !m_lines.SplitsWord
            && (box.Size.X <= 0 || m_lines.Widest * FontSize <= box.Size.X + 0.5f)
            && (box.Size.Y <= 0 || inkHeight <= box.Size.Y);
    }

    private void PlaceLines(in TextBox box)
    {
        var share = box.Alignment.FromTopLeft();
        float top = (box.Size.Y - (box.HeightOf(Math.Max(1, m_lines.Lines.Count)) * FontSize)) * share.Y;
        float baseline = top + (((box.HeightOf(1) / 2) + BaselineDrop) * FontSize);
        var pen = new Vector2(box.Size.X * share.X, baseline);
        Origins.Clear();
        foreach (var line in m_lines.Lines)
        {
            pen = new Vector2((box.Size.X - (line.Width * FontSize)) * share.X, baseline);
            for (int i = line.Start; i < line.End; i++)
            {
                Origins.Add(pen);
                pen.X += Characters[i].Advance * FontSize;
            }

            baseline += box.LineStep * FontSize;
        }

        Origins.Add(pen);
    }
}
