namespace Rezirov.Game.Shell;

// What the menu tells of the child's progress: lessons, home tree, the voice tree's week and the seven days.
public sealed partial class UIMainMenu
{
    private const float SliderSeconds = 0.5f;
    private const float BadgeFadeSeconds = 2;
    private const int SundayCell = 6;
    private const int ActivityPassed = 2;

    // The seven-day screen stamps the battle's mark while this state is 2, which only the battle's win records.
    private const int CorsairStamped = 3;

    private Tween? m_sliderTween;

    /// <summary>The height of the home tree. The personal centre shows the same text.</summary>
    public Label HightNum => Child<Label>();

    private Label WealthCount => Child<Label>();
    private Label TextProportion => Child<Label>();
    private Label PemoSchoolSlider => Child<Label>();
    private Slider LessonSlider => Child("PemoSchool").Children[0].Require<Slider>();
    private Node TranVoiceTree => Child();
    private Node ImageIndex => Child();
    private Image ImageFail => Child<Image>();
    private Node ImagePass => Child();

    public void InitProgressShow()
    {
        if (Player.Instance.GetUserModel() is not { } record)
            return;

        GetLessonProgress();
        HightNum.Text = $"{Player.TreeHeight(record)}";
        WealthCount.Text = $"{record.decorate}";
    }

    public void GetLessonProgress()
    {
        var (complete, count) = Player.Instance.LessonProgress();
        float fill = Math.Min(1, (float)complete / Math.Max(1, count));

        TextProportion.Text = $"{complete}/{count}";
        ShowLessonProgress(0);
        m_sliderTween = this.TweenValue(() => LessonSlider.Value, ShowLessonProgress, fill, SliderSeconds);
    }

    /// <summary>Marks the days on which the child has spoken, Monday to Saturday, and puts the marker on today.</summary>
    public void InitTranVoiceTree()
    {
        foreach (int cell in Player.Instance.VoiceStateDate.Select(record => record.day - 1))
        {
            if (cell is >= 0 and < SundayCell)
                TranVoiceTree.Children[cell].Require<Image>().Sprite = GetS("UIMainReadCube");
        }

        var today = Player.Instance.ServerTime.DayOfWeek;
        var place = ImageIndex.Position;
        ImageIndex.SetParent(TranVoiceTree.Children[today == DayOfWeek.Sunday ? SundayCell : today - DayOfWeek.Monday]);
        ImageIndex.Position = place;
        ImageIndex.AnchoredPosition = ImageIndex.AnchoredPosition.WithX(0);
    }

    private void ShowLessonProgress(float value)
    {
        LessonSlider.Value = value;
        PemoSchoolSlider.Text = $"{value * 100:F0}%";
    }

    private void RefreshActivityBadge()
    {
        this.WaitOneFrame(() => ShowActivityBadge(passed: false));
        var request = ServerManager.GetRequest<UpdateSevenACRequest>(Node);
        request.OnSuccEvent += OnActivitiesUpdated;
        request.Send();
    }

    private void OnActivitiesUpdated()
    {
        int status = Player.Instance.Ac.LastOrDefault()?.item.LastOrDefault()?.status ?? 0;
        this.WaitOneFrame(() => ShowActivityBadge(status >= ActivityPassed));
        SaveStateManager.Instance.SaveState(StateType.UISevenDaysShoot, status);
        SaveStateManager.Instance.SaveState(StateType.UISevenDaysCorsair, status >= ActivityPassed ? CorsairStamped : status);
    }

    private void ShowActivityBadge(bool passed) => (ImagePass.Active, ImageFail.Node.Active) = (passed, !passed);

    private void PulseActivityBadge() => ImageFail.TweenAlpha(0, BadgeFadeSeconds).Loops(Tween.Forever, LoopKind.Yoyo);
}
