using System.Diagnostics.CodeAnalysis;

namespace Rezirov.Engine.Canvas;

/// <summary>
/// Draws text in its object's rectangle, and beyond it if it does not fit. Parts of the text can be coloured with
/// <c>&lt;color=red&gt;…&lt;/color&gt;</c>. An object without a width or height sets no limit in that direction.
/// </summary>
public class Label : Graphic
{
    private const float SmallestFontSize = 1;

    // How far the ink of a glyph can reach from its baseline and advance, in font sizes, accents and tails included.
    private const float InkAscent = 1.2f;
    private const float InkDescent = 0.6f;
    private const float InkOverhang = 0.5f;

    private readonly TextLayout m_layout = new();
    private readonly TextPainter m_painter = new();

    public Label() => TakesInput = false;

    [AllowNull]
    public string Text
    {
        get;
        set => field = Changing(field, value ?? "");
    } = "";

    public float FontSize
    {
        get;
        set => field = Changing(field, value);
    } = 40;

    public LabelFont Font
    {
        get;
        set => field = Changing(field, value);
    }

    public Alignment Alignment
    {
        get;
        set => field = Changing(field, value);
    } = Alignment.Centre;

    public bool Wrap
    {
        get;
        set => field = Changing(field, value);
    } = true;

    /// <summary>Makes the text smaller, down to <see cref="MinFontSize"/>, until it fits with its words whole.</summary>
    public bool ShrinkToFit
    {
        get;
        set => field = Changing(field, value);
    }

    public float MinFontSize
    {
        get;
        set => field = Changing(field, value);
    } = 16;

    /// <summary>A multiple of the natural distance between lines.</summary>
    public float LineSpacing
    {
        get;
        set => field = Changing(field, value);
    } = 1;

    /// <summary>How far the outline reaches beyond the letters.</summary>
    public float OutlineWidth
    {
        get;
        set => field = Changing(field, value);
    }

    public Color OutlineColor
    {
        get;
        set => field = Changing(field, value);
    } = Color.Black;

    /// <summary>False shows colour tags as they are, as text that a player typed should be.</summary>
    public bool RichText
    {
        get;
        set => field = Changing(field, value);
    } = true;

    /// <summary>Shows only so many characters, each where it stands in the whole text.</summary>
    public int MaxVisibleCharacters
    {
        get;
        set => field = Changing(field, value);
    } = int.MaxValue;

    /// <summary>The length of the text without its tags.</summary>
    public int CharacterCount => Parsed.Characters.Count;

    /// <summary>The width that the text needs without wrapping, and the height that it needs at the present width.</summary>
    public Vector2 PreferredSize => Parsed.Measure(BoxOf(Node.Size with { Y = 0 }));

    /// <summary>The font size after shrinking.</summary>
    public float ShownFontSize => PlacedIn(Node.Size).FontSize;

    protected internal override bool StaysInRect => false;

    private TextLayout Parsed
    {
        get
        {
            m_layout.SetText(Text, RichText, Font, Stage);
            return m_layout;
        }
    }

    /// <summary>Where a character stands in the object's own space. One past the last gives the end of the text.</summary>
    public Rect CharacterRect(int index)
    {
        var rect = Node.Rect;
        var cell = PlacedIn(rect.Size).CellOf(index);
        return cell with { Min = new Vector2(rect.Min.X + cell.Min.X, rect.Max.Y - cell.Max.Y) };
    }

    protected internal override void Draw(DrawContext context)
    {
        var layout = PlacedIn(Node.Size);
        m_painter.Update(layout, Math.Clamp(MaxVisibleCharacters, 0, layout.Characters.Count));
        if (OutlineWidth > 0)
            m_painter.DrawOutline(context, OutlineColor.WithAlpha(OutlineColor.A * Math.Min(Alpha, 1)), OutlineWidth);
        m_painter.DrawFill(context, Color);
    }

    /// <summary>The letters' ink can reach past their cells, and the text past the rectangle when it does not fit.</summary>
    protected internal override Rect? DrawnArea(in Rect rect)
    {
        var layout = PlacedIn(rect.Size);
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (int i = 0; i < layout.Origins.Count; i++)
        {
            // The last character of a line ends short of the next origin, which starts the next line.
            var origin = layout.Origins[i];
            float advance = i < layout.Characters.Count ? layout.Characters[i].Advance * layout.FontSize : 0;
            (min, max) = (Vector2.Min(min, origin), Vector2.Max(max, origin + new Vector2(advance, 0)));
        }

        float reach = OutlineWidth + (InkOverhang * layout.FontSize);
        var inBox = Rect.Between(
            min - new Vector2(reach, reach + (InkAscent * layout.FontSize)),
            max + new Vector2(reach, reach + (InkDescent * layout.FontSize)));
        return new Rect(new Vector2(rect.Min.X + inBox.Min.X, rect.Max.Y - inBox.Max.Y), inBox.Size);
    }

    protected override void OnDestroy() => m_painter.Dispose();

    private TextLayout PlacedIn(Vector2 size)
    {
        Parsed.Place(BoxOf(size));
        return m_layout;
    }

    private TextBox BoxOf(Vector2 size)
    {
        float fontSize = Math.Max(FontSize, SmallestFontSize);
        float smallest = ShrinkToFit ? Math.Clamp(MinFontSize, SmallestFontSize, fontSize) : fontSize;
        return new TextBox(size, fontSize, smallest, Wrap, Alignment, LineSpacing);
    }
}
