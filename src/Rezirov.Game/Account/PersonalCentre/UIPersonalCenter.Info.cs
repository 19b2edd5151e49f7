namespace Rezirov.Game.Account;

/// <summary>The info tab: who the child is, and how far she has come in each area, with a way into each.</summary>
public sealed partial class UIPersonalCenter
{
    private const int MonsterKinds = 9;
    private const int PartsOfAMonster = 3;
    private const float ProgressSeconds = 0.5f;
    private const int ActivityTasks = 2;

    /// <summary>The sound switch as the window shows it.</summary>
    private bool audioActive;

    private Tween? m_progress;

    private Label UserName => Child<Label>();
    private Image UserSix => Child<Image>();
    private Label UserAgeText => Child<Label>();
    private Label IDNumberText => Child<Label>();
    private Label HasMsCountText => Child<Label>();
    private Image ImgMonster => Child<Image>();
    private Image ImgCardReverse => Child<Image>();
    private Label CurrentMonsterName => Child<Label>();
    private Label CurrentMonsterCardNum => Child<Label>();
    private Slider SliderVectialBar => Child<Slider>();
    private Label PemoSchoolSlider => Child<Label>();
    private Label TextProportion => Child<Label>();
    private Label DailyTaskProgress => Child<Label>();

    /// <summary>The lesson bar's animation: the percentage shown, and the lessons done out of all.</summary>
    private (string ShowText, int icomplete, int icount) m_lessons;

    /// <summary>Switches all sound, and shows the switch's state.</summary>
    public void AudioStateInfo(bool on)
    {
        audioActive = on;
        AudioManager.Instance.AudioActive(on);
        Child("ImgAudioON").Active = on;
        Child("ImgAudioOFF").Active = !on;
    }

    /// <summary>Runs the bar from empty to the share of lessons whose gift has been taken.</summary>
    public void GetLessonProgress()
    {
        var (complete, count) = Player.Instance.LessonProgress();
        float ratio = Math.Min(1, (float)complete / count);
        m_lessons = ("", complete, count);

        m_progress?.Kill();
        ShowLessonProgress(0);
        m_progress = this.TweenValue(() => SliderVectialBar.Value, ShowLessonProgress, ratio, ProgressSeconds);
    }

    /// <summary>Marks the seven-day activity's two games of today as done or not.</summary>
    public void DailyOfTaskInfo()
    {
        if (Player.Instance.Ac is not [.., { item: [.., var today] }])
            return;

        int? done = today.status switch
        {
            0 => 0,
            1 => 1,
            2 or 3 => 2,
            _ => null,
        };
        if (done is not { } tasks)
            return;

        DailyTaskProgress.Text = $"{tasks}/{ActivityTasks}";
        ShowTaskMark(Child("ShellingTheGull"), tasks >= 1);
        ShowTaskMark(Child("CapturePirates"), tasks >= 2);
    }

    private static void ShowTaskMark(Node mark, bool done)
    {
        mark.Children[0].Active = done;
        mark.Children[1].Active = !done;
    }

    private void ShowProfile()
    {
        if (model is null)
            return;

        Player.Instance.RefreshUserImage(Child<Image>("ImgAvatar"));
        UserName.Text = model.n;
        UserSix.Sprite = GetS($"UISex{Player.Instance.Sex}");
        UserAgeText.Text = $"{model.age}";
        IDNumberText.Text = $"ID:{model.sn}";
    }

    /// <summary>The last monster met stands for all of them.</summary>
    private void ShowMonsters()
    {
        if (model is null)
            return;

        HasMsCountText.Text = $"{model.ms.Count}/{MonsterKinds}";
        if (model.ms is not [.., var last]
            || ConfigManager.Rows<ConfigLessonMonsterModel>().ElementAtOrDefault(last.index) is not { } row)
            return;

        int part = Math.Clamp(last.part, 0, PartsOfAMonster);
        CurrentMonsterCardNum.Text = $"{last.part}/{PartsOfAMonster}";
        ImgMonster.Sprite = GetS($"MonsterImg{last.index}");
        ImgCardReverse.Sprite = GetS(part == 0 ? "MonsterCardReverse" : $"MonsterCardReverse{part}");
        CurrentMonsterName.Text = row.name;
    }

    /// <summary>
    /// The tree's figures come from the record, counted as the menu counts them, whether or not the menu is still there: the
    /// way back from the parents' area leaves none.
    /// </summary>
    private void ShowHomeTree()
    {
        if (model is null)
            return;

        Child<Label>("WealthNum").Text = $"{model.decorate}";
        Child<Label>("LikeCount").Text = $"{model.like}";
        Child<Label>("MoonvineHight").Text = $"{Player.TreeHeight(model)}";
    }

    private void ShowLessonProgress(float value)
    {
        SliderVectialBar.Value = value;
        m_lessons.ShowText = $"{SliderVectialBar.Value * 100:f0}%";
        PemoSchoolSlider.Text = m_lessons.ShowText;
        TextProportion.Text = $"{m_lessons.icomplete}/{m_lessons.icount}";
    }
}
