namespace Rezirov.Engine.Canvas;

/// <summary>One character of a label: its glyph, if it has one, and the colour that a tag gave it.</summary>
internal readonly record struct Character(int CodePoint, Glyph? Glyph, Color? Color)
{
    private const string NeverStartsLine = "，。、！？：；）》」』】”’…—～·,.!?:;)]}%";
    private const string NeverEndsLine = "（《「『【“‘([{";

    public float Advance => Glyph?.Advance ?? 0;

    public bool IsSpace => CodePoint is ' ' or '\u3000';

    public bool IsLineFeed => CodePoint == '\n';

    private bool IsIdeographic => CodePoint >= 0x2E80;

    /// <summary>English breaks after spaces and hyphens, Chinese anywhere but on the wrong side of its punctuation.</summary>
    public bool CanStartLineAfter(in Character previous) =>
        !IsSpace && !IsOneOf(NeverStartsLine) && !previous.IsOneOf(NeverEndsLine)
        && (previous.IsSpace || previous.CodePoint == '-' || previous.IsIdeographic || IsIdeographic);

    private bool IsOneOf(string set) => CodePoint <= char.MaxValue && set.Contains((char)CodePoint);
}
