using SkiaSharp;

namespace Rezirov.Engine.Widgets;

/// <summary>The blinking mark on an input field's label, and the line under what is still being composed.</summary>
internal sealed class Caret : Graphic
{
    private const float BlinkSeconds = 1;
    private const float Thickness = 3;

    private int m_index;
    private int m_composed;
    private float m_movedAt;

    public Caret() => TakesInput = false;

    protected internal override bool StaysInRect => false;

    /// <summary>It blinks, and follows a label that changes.</summary>
    protected internal override bool ChangesEveryFrame => true;

    /// <summary>Where the label's text reaches, and the caret's thickness beyond it.</summary>
    protected internal override Rect? DrawnArea(in Rect rect) =>
        Node.Require<Label>().DrawnArea(rect) is { } text
            ? new Rect(text.Min - new Vector2(Thickness), text.Size + new Vector2(2 * Thickness))
            : null;

    public void MoveTo(int index, int composed) => (m_index, m_composed, m_movedAt) = (index, composed, Clock.Time);

    protected internal override void Draw(DrawContext context)
    {
        var label = Node.Require<Label>();
        var cell = label.CharacterRect(m_index);
        var paint = context.FillPaint(label.Color);
        if ((Clock.Time - m_movedAt) % BlinkSeconds < BlinkSeconds / 2)
            context.Canvas.DrawRect(SKRect.Create(cell.Min.X, -cell.Max.Y, Thickness, cell.Height), paint);

        float start = label.CharacterRect(m_index - m_composed).Min.X;
        context.Canvas.DrawRect(SKRect.Create(start, -cell.Min.Y, cell.Min.X - start, Thickness), paint);
    }
}
