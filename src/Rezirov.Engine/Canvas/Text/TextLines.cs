namespace Rezirov.Engine.Canvas;

/// <summary>Breaks characters into lines. Widths are at a font size of one.</summary>
internal sealed class TextLines(List<Character> characters)
{
    /// <summary>Keeps a text on one line in a box that was sized to it, whatever the rounding.</summary>
    private const float Slack = 0.001f;

    public List<Line> Lines { get; } = [];

    public float Widest { get; private set; }

    /// <summary>Whether a word was longer than a whole line.</summary>
    public bool SplitsWord { get; private set; }

    public void Break(float maxWidth)
    {
        Lines.Clear();
        (Widest, SplitsWord) = (0, false);
        for (int start = 0; start < characters.Count; start = Lines[^1].End)
            Add(start, FindEnd(start, maxWidth + Slack));
    }

    private int FindEnd(int start, float maxWidth)
    {
        float width = 0;
        int lastChance = start;
        for (int i = start; i < characters.Count; i++)
        {
            var character = characters[i];
            if (character.IsLineFeed)
                return i + 1;
            if (i > start && character.CanStartLineAfter(characters[i - 1]))
                lastChance = i;

            width += character.Advance;
            if (width <= maxWidth || character.IsSpace || i == start)
                continue;

            SplitsWord |= lastChance == start;
            return lastChance == start ? i : lastChance;
        }

        return characters.Count;
    }

    private void Add(int start, int end)
    {
        // The spaces at which a line was broken hang over its edge.
        int last = end;
        while (end < characters.Count && last > start && characters[last - 1].IsSpace)
            last--;

        float width = 0;
        for (int i = start; i < last; i++)
            width += characters[i].Advance;
        Lines.Add(new Line(start, end, width));
        Widest = Math.Max(Widest, width);
    }

    public readonly record struct Line(int Start, int End, float Width);
}
