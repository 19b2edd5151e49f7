namespace Rezirov.Game.Shell;

/// <summary>
/// Marks the button of one step of the beginner's guide. When its step is due, the guide's overlay points at the button, and
/// the tap through the overlay records the step before the button does its usual job.
/// </summary>
public sealed class UIBeginnersGuide : Component
{
    /// <summary>The step that this marker stands for; -1 for none, which a screen stamps with the due step.</summary>
    public int GuideId = -1;

    /// <summary>How long the step waits before it points, so that the child has seen the screen first.</summary>
    public float delay;

    private static readonly RunLocal<UIBeginnersGuide?> s_instance = new();

    private ConfigBeginnersGuideModel? m_severGuide;

    /// <summary>The marker that woke last, which lends its routines to temporary hints.</summary>
    public static UIBeginnersGuide? Instance => s_instance.Value.IfAlive();

    /// <summary>Whether the overlay points at this button now.</summary>
    public bool IsShowing => UIGuideRoot.Instance is { } root && root.IsPointingAt(Node);

    /// <summary>Points at the button if its step is the one due.</summary>
    public void Init()
    {
        m_severGuide = ConfigBeginnersGuideModel.GetBeginnersGuideById(GuideId);
        if (m_severGuide is null || GuideId == -1 || UIGuideRoot.Instance is not { } root)
            return;

        if (root.GuidesPro is null ? GuideId == 0 : GuideId == root.GuidesPro.nextid)
            UILoadedCallBack(root, m_severGuide);
    }

    /// <summary>Records the step, and so makes the next one due.</summary>
    public void DoSaveGuideAndMoveNext()
    {
        if (m_severGuide is not { } row || UIGuideRoot.Instance is not { } root)
            return;

        // A hint that the child passed by is no longer where the list should lead.
        BeginnersGuideManager.InstanceOrNull?.tempGuide = TempGuide.None;
        root.HideGuide();
        root.SaveGuide(row.id);
    }

    /// <summary>Lays a hint over an object that leads towards the due step, which records nothing.</summary>
    public void UITempGuide(Node point)
    {
        if (UIGuideRoot.Instance is not { } root)
            return;

        if (!point.ActiveInHierarchy)
        {
            root.GuideUI.Active = false;
            return;
        }

        root.SetGuideTempPos(point);
        root.MaskArea.TakesInput = true;

        // The hint is hidden before the object's own tap runs, which may open the screen that shows the next hint.
        root.PassTapsTo(point, guideDown: _ => DoTempGuidNothing(), guideClick: _ => root.HideGuide());
    }

    public void DoTempGuidNothing() => BeginnersGuideManager.InstanceOrNull?.NoteTempGuide();

    protected override void OnWake() => s_instance.Value = this;

    private void UILoadedCallBack(UIGuideRoot root, ConfigBeginnersGuideModel row)
    {
        After(delay, () =>
        {
            root.SetGuideActive(this);
            root.GuideIntroduce(row);
            root.MaskArea.TakesInput = true;
        });
        root.PassTapsTo(Node, guideDown: null, guideClick: _ => DoSaveGuideAndMoveNext());
    }
}
