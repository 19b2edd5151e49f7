namespace Rezirov.Game.UI;

/// <summary>Shifts its object for exactly as long as the target is pressed with the finger on it.</summary>
public sealed class ButtonOffset : Component
{
    /// <summary>The object that is pressed; this one itself when empty.</summary>
    public Node? m_target;

    public Vector2 offset = new(0, -5);

    private Vector2 m_originalAnchoredPosition;
    private bool m_pressed;
    private bool m_enter = true;

    protected override void OnWake()
    {
        m_originalAnchoredPosition = Node.AnchoredPosition;
        var listener = CanvasEventListener.Get(m_target ?? Node);
        listener.onPointerDown = _ => Change(pressed: true, m_enter);
        listener.onPointerUp = _ => Change(pressed: false, m_enter);
        listener.onPointerEnter = _ => Change(m_pressed, enter: true);
        listener.onPointerExit = _ => Change(m_pressed, enter: false);
    }

    /// <summary>A button that is hidden while pressed never hears of the release.</summary>
    protected override void OnEnable()
    {
        m_pressed = false;
        Node.AnchoredPosition = m_originalAnchoredPosition;
    }

    private void Change(bool pressed, bool enter)
    {
        if ((pressed && enter) != (m_pressed && m_enter))
            SetOffset(pressed && enter ? 1 : -1);
        (m_pressed, m_enter) = (pressed, enter);
    }

    private void SetOffset(int plus) => Node.AnchoredPosition += offset * plus;
}
