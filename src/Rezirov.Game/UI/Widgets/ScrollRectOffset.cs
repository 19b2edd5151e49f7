namespace Rezirov.Game.UI;

/// <summary>
/// Measures, every frame, how far the content of the scroll view on or above its object is pulled past its ends.
/// </summary>
public sealed class ScrollRectOffset : Component
{
    private ScrollView? m_scroll;

    /// <summary>Positive where a gap has opened at the top or on the right, negative at the bottom or on the left.</summary>
    public Vector2 Offset { get; private set; }

    protected override void OnStart()
    {
        m_scroll = Node.GetInParents<ScrollView>();
        if (m_scroll is null)
            Debuger.LogError("Can Not Find ScrollRect! Please Check!!");
    }

    protected override void OnUpdate()
    {
        if (m_scroll is null)
            return;

        Offset = m_scroll.Overscroll;
        LogOffset();
    }

    /// <summary>Runs every frame, so the text is made only when it is wanted.</summary>
    internal void LogOffset()
    {
        if (Debuger.EnableLog)
            Debuger.Log($"offset : {Offset}");
    }
}
