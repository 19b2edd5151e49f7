namespace Rezirov.Game.Shell;

/// <summary>The overlay of the beginner's guide.</summary>
public sealed class UIGuideRoot : UIBaseInit
{
    /// <summary>The gift's step is recorded as this one, so that a restart after it brings no guide back.</summary>
    private const int GiftStep = 10;
    private const int GiftRecordedAs = 23;

    /// <summary>Steps that any screen may point at by stamping its markers.</summary>
    private static readonly int[] s_anywhere = [0, 3, 5, 7, 9, 22];

    private static readonly (int Step, UIStatusName Screen)[] s_onScreen =
    [
        (19, UIStatusName.UINeighborTree), (20, UIStatusName.UINeighborTree), (21, UIStatusName.UIMoonvine),
    ];

    public static UIGuideRoot? Instance => Sole<UIGuideRoot>.Instance;

    /// <summary>The row of the last step completed. Its id is -1 once the guide is complete.</summary>
    public ConfigBeginnersGuideModel? GuidesPro { get; set; }

    /// <summary>
    /// Gives the active markers on that object or under it the due step, and starts them, for the steps that are shown so.
    /// </summary>
    public static void GuideCommonFunc(Node goHanveGuide)
    {
        int due = BeginnersGuideManager.GetSavedGuideId();
        var screen = UIManager.Instance.CurrentStatusUI;
        if (BeginnersGuideManager.InstanceOrNull is null || due == -1
            || !(s_anywhere.Contains(due) || s_onScreen.Contains((due, screen))))
            return;

        foreach (var marker in goHanveGuide.SelfAndDescendants().Select(node => node.Get<UIBeginnersGuide>()).OfType<UIBeginnersGuide>())
        {
            marker.GuideId = due;
            marker.Init();
        }
    }

    /// <summary>Points at the main top bar's buttons when that step is due and the bar is shown.</summary>
    public static void GuideOnTopBar(BeginnersGuideEnum step)
    {
        if (Player.CheckGuideDo() && BeginnersGuideManager.GetSavedGuideId() == (int)step && UITopBar.Instance.Node.ActiveInHierarchy)
            GuideCommonFunc(UITopBar.Instance.Node);
    }

    /// <summary>Records a completed step on the server. The next step is due at once, without waiting for the reply.</summary>
    public void SaveGuide(int iGuideId)
    {
        int step = iGuideId == GiftStep ? GiftRecordedAs : iGuideId;
        SaveStateManager.Instance.SaveState(StateType.NewbieGuide, step);
        GuidesPro = ConfigBeginnersGuideModel.GetBeginnersGuideById(step);
    }

    protected override void OnWake() => Sole<UIGuideRoot>.Instance = this;
}
