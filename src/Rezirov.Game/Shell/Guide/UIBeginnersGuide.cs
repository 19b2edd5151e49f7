namespace Rezirov.Game.Shell;

/// <summary>
/// Marks the button of one step of the beginner's guide. When its step is due, a tapping hand points at the button, and the
/// button's next tap records the step before it does its usual job.
/// </summary>
public sealed class UIBeginnersGuide : Component
{
    private const string Hand = "GuideHandAnimationItem";

    /// <summary>The step that this marker stands for; -1 for none.</summary>
    public int GuideId = -1;

    /// <summary>How long the step waits before it points, so that the child has seen the screen first.</summary>
    public float delay;

    private ConfigBeginnersGuideModel? m_severGuide;
    private Node? m_hand;

    /// <summary>Whether the hand points at this button now.</summary>
    public bool IsShowing => m_hand.IfAlive() is not null;

    /// <summary>Points at the button if its step is the one due.</summary>
    public void Init()
    {
        m_severGuide = ConfigBeginnersGuideModel.GetBeginnersGuideById(GuideId);
        if (m_severGuide is null || GuideId == -1 || UIGuideRoot.Instance is not { } root)
            return;

        if (root.GuidesPro is null ? GuideId == 0 : GuideId == root.GuidesPro.nextid)
            After(delay, Show);
    }

    /// <summary>Records the step, and so makes the next one due.</summary>
    public void DoSaveGuideAndMoveNext()
    {
        m_hand.IfAlive()?.Destroy();
        m_hand = null;
        if (m_severGuide is { } row)
            UIGuideRoot.Instance?.SaveGuide(row.id);
    }

    private void Show()
    {
        if (IsShowing)
            return;

        // The button keeps its own job, which runs once the step is recorded.
        var listener = CanvasEventListener.Get(Node);
        var own = listener.onPointerClick;
        listener.onPointerClick = pointer =>
        {
            listener.onPointerClick = own;
            DoSaveGuideAndMoveNext();
            own?.Invoke(pointer);
        };
        m_hand = UIBaseInit.CreateUIItem(Hand, Node);
    }
}
