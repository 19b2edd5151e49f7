namespace Rezirov.Game.UI;

/// <summary>On a scroll view's content, stops it from being pulled more than a set distance past each end.</summary>
public sealed class ScrollRectContentMoveLimit : Component
{
    public float top;
    public float bottom;
    public float left;
    public float right;

    private Vector2? m_limitTop;
    private Vector2? m_limitBottom;
    private Vector2? m_limitLeft;
    private Vector2? m_limitRight;
    private ScrollView? m_scroll;
    private ScrollRectOffset? m_offset;

    protected override void OnStart()
    {
        m_scroll = Node.GetInParents<ScrollView>();
        m_offset = Node.GetInParents<ScrollRectOffset>();
    }

    protected override void OnUpdate()
    {
        if (m_offset is null)
            return;

        m_offset.LogOffset();
        var pull = m_offset.Offset;
        if (pull.Y > top)
            HoldAt(ref m_limitTop);
        if (pull.Y < -bottom)
            HoldAt(ref m_limitBottom);
        if (pull.X > right)
            HoldAt(ref m_limitRight);
        if (pull.X < -left)
            HoldAt(ref m_limitLeft);
    }

    /// <summary>The place where the pull first passed its distance is the limit from then on.</summary>
    private void HoldAt(ref Vector2? limit)
    {
        if (limit is not { } position)
        {
            limit = Node.AnchoredPosition;
            return;
        }

        Node.AnchoredPosition = position;
        m_scroll?.StopMovement();
    }
}
