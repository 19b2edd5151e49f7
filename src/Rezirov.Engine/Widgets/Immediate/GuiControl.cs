/*
 * Shows a text with an optional button face, and remembers the frame of its last tap. Show comes
 * first in each use, then Place; a tap counts only during the frame in which it arrives.
 */
namespace Rezirov.Engine.Widgets;

/// <summary>The object behind one immediate-mode label or button, reused from frame to frame.</summary>
internal sealed class GuiControl : Component, IPointerClickHandler
{
    private int m_tappedInFrame = -1;

    public bool WasTapped => m_tappedInFrame == Stage.Frame;

    private Image Face => Node.Require<Image>();

    private Label Caption => Node.Require<Label>();

    public void Show(string text, float fontSize, Color color, bool isButton)
    {
        Node.Active = true;
        Face.Enabled = isButton;
        (Caption.Text, Caption.FontSize, Caption.Color) = (text, fontSize, color);
        Caption.Alignment = isButton ? Alignment.Centre : Alignment.TopLeft;
    }

    public float HeightAt(float width)
    {
        // The width must be set before the text is measured, since wrapping depends on it. Place
        // sets the real height later.
        Node.SizeDelta = new Vector2(width, 0);
        return Caption.PreferredSize.Y;
    }

    /// <summary>
    /// Areas have y down but nodes have y up, so a corner at (10, 40) becomes (10, -40).
    /// </summary>
    public void Place(in Rect area) => (Node.AnchoredPosition, Node.SizeDelta) = (area.Min.WithY(-area.Min.Y), area.Size);

    public void OnPointerClick(PointerEvent pointer) => m_tappedInFrame = Stage.Frame;

    protected override void OnWake()
    {
        Node.AnchorMin = Node.AnchorMax = Node.Pivot = Vector2.UnitY;
        Node.Add<Image>(face => (face.Color, face.CornerRadius) = (Color.Black.WithAlpha(0.6f), 8));
        Node.Add<Label>().Font = LabelFont.Paragraph;
    }
}
