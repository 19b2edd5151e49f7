namespace Rezirov.Game.Shell;

/// <summary>
/// The overlay of the beginner's guide, on the object that lives for the whole run. It keeps the guide's progress, which the
/// server stores as the last step completed, and shows each due step over the button that its marker sits on.
/// </summary>
public sealed partial class UIGuideRoot : UIBaseInit
{
    /// <summary>The gift's step is recorded as this one, so that a restart after it brings no guide back.</summary>
    private const int GiftStep = 10;
    private const int GiftRecordedAs = 23;
    private const int NoRecord = -100;

    /// <summary>Steps that any screen may point at by stamping its markers.</summary>
    private static readonly int[] s_anywhere = [0, 3, 5, 7, 9, 22];

    private static readonly (int Step, UIStatusName Screen)[] s_onScreen =
    [
        (19, UIStatusName.UINeighborTree), (20, UIStatusName.UINeighborTree), (21, UIStatusName.UIMoonvine),
    ];

    /// <summary>
    /// Where each teaching level's two steps stand: its start step is taken back while the level is still open.
    /// </summary>
    private static readonly (int[] Current, string Level, int Finished, int Open)[] s_levelSteps =
    [
        ([2], "T_0_0_1", 3, 1), ([3, 4], "T_0_0_2", 5, 3), ([5, 6], "T_0_0_3", 7, 5), ([7, 8], "T_0_0_4", 9, 7),
    ];

    private GuideSaveQueue? m_saves;

    public static UIGuideRoot? Instance => Sole<UIGuideRoot>.Instance;

    /// <summary>The last step that the server confirmed, or the one stored at sign-in; -100 for none.</summary>
    public int GuidesState { get; private set; }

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

        var markers = goHanveGuide.SelfAndDescendants().Select(node => node.Get<UIBeginnersGuide>()).OfType<UIBeginnersGuide>();
        foreach (var marker in markers)
        {
            marker.GuideId = due;
            marker.Init();
        }
    }

    /// <summary>Points at the main top bar's buttons when that step is due and the bar is shown.</summary>
    public static void GuideOnTopBar(BeginnersGuideEnum step)
    {
        if (BeginnersGuideManager.IsDue(step) && UITopBar.Instance.Node.ActiveInHierarchy)
            GuideCommonFunc(UITopBar.Instance.Node);
    }

    /// <summary>Brings the current step in line with the child's progress in the teaching lesson.</summary>
    public void ResetGuidePro()
    {
        if (GuidesState == NoRecord || GuidesPro is not { } row)
            return;

        var player = Player.Instance;
        switch (row.id)
        {
            case 0 or 1 or 21:
                SaveGuide(row.id);
                break;
            case 9:
                SaveGuide(player.GetLessonState("T_0_0") == LessonState.GotGift ? 11 : 9);
                break;
            case 10:
                SaveGuide(11);
                break;
            case 13:
                SaveGuide(12);
                break;
            case 14 or 16 or 17:
                SaveGuide(15);
                break;
            default:
                ResetLevelStep(row.id);
                break;
        }
    }

    /// <summary>Records a completed step on the server. The next step is due at once, without waiting for the reply.</summary>
    public void SaveGuide(int iGuideId)
    {
        int step = iGuideId == GiftStep ? GiftRecordedAs : iGuideId;
        SaveToServerGuideState(
            [new Guide { index = (int)StateType.NewbieGuide, status = step, value = SaveStateManager.DefaultValue }],
            () => GuidesState = step);
        GuidesPro = ConfigBeginnersGuideModel.GetBeginnersGuideById(step);
    }

    /// <summary>
    /// Sends the records once the saves before them are answered, and runs <paramref name="succ"/> when they are stored.
    /// </summary>
    public void SaveToServerGuideState(List<Guide> modelList, Action succ) =>
        (m_saves ??= new GuideSaveQueue(Node)).Enqueue(modelList, succ);

    protected override void OnWake()
    {
        Sole<UIGuideRoot>.Instance = this;
        GuidesState = SaveStateManager.GetServerGuideState();
        GuidesPro = new ConfigBeginnersGuideModel { id = GuidesState };
        ResetGuidePro();
    }

    protected override void OnStart() => GuideUI.Active = false;

    protected override void OnUpdate()
    {
        m_saves?.SendNext();
        HideWhenTargetIsGone();
    }

    private void ResetLevelStep(int current)
    {
        if (s_levelSteps.FirstOrDefault(each => each.Current.Contains(current)) is not { Level: not null } steps)
            return;

        switch (Player.Instance.GetLevelState(steps.Level))
        {
            case LevelState.Finish:
                SaveGuide(steps.Finished);
                break;
            case LevelState.Open:
                SaveGuide(steps.Open);
                break;
        }
    }
}
