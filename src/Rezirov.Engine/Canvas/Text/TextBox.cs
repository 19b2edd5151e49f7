namespace Rezirov.Engine.Canvas;

/// <summary>All that decides where a label's characters go. A side of no length sets no limit.</summary>
internal readonly record struct TextBox(
    Vector2 Size, float FontSize, float MinFontSize, bool Wraps, Alignment Alignment, float LineSpacing)
{
    private const float NaturalLineHeight = 1.25f;

    public float WrapWidth => Wraps && Size.X > 0 ? Size.X : float.PositiveInfinity;

    /// <summary>From one baseline to the next, at a font size of one.</summary>
    public float LineStep => NaturalLineHeight * LineSpacing;

    /// <summary>At a font size of one.</summary>
    public float HeightOf(int lineCount) => lineCount == 0 ? 0 : NaturalLineHeight + ((lineCount - 1) * LineStep);
}
