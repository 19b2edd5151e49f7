namespace Rezirov.Game.Social;

/// <summary>
/// The voice tree: from Monday to Saturday the child says the day's word, and each day that she does opens a blossom on the
/// singing tree. The week's ranking and her own week are shown beside it; Sunday ends the week.
/// </summary>
public sealed partial class UIVoiceTree : UIBaseInit
{
    private const int Sunday = 0;
    private const int WordParts = 2;
    private const int SundayAsSeventh = 7;

    /// <summary>A lesson's id is the start of its words' ids.</summary>
    private const int LessonIdLength = 5;

    /// <summary>The tree's own tune, which plays instead of the menu's and is turned down while the child speaks.</summary>
    private const string Music = "VoiceTreeBGM";

    private const float MusicUnderSpeech = 0.2f;

    /// <summary>Today's weekday when the window woke: Sunday 0, Monday 1 .. Saturday 6.</summary>
    public int ToDayIndex;

    public string VoiceWordText = "";

    /// <summary>The word's row id, which is also the name of its sound.</summary>
    public string VoiceWordId = "";

    /// <summary>The child has a recording for today.</summary>
    public bool MatchRecord;

    /// <summary>No recording is playing anywhere on the screen.</summary>
    public bool PlayVoice = true;

    /// <summary>The ranking row whose strip is open.</summary>
    public UIVoiceTreeItem? CurrentItem;

    private int today = 1;
    private ConfigLessonModel? lModel;
    private bool isFirst = true;
    private AudioSource? m_music;

    public static UIVoiceTree? Instance => Sole<UIVoiceTree>.Instance;

    private Label VoiceWord => Child<Label>();
    private Label LearningSubject => Child<Label>();
    private Label VoiceScore => Child<Label>();
    private Image ImageGO => Child<Image>();
    private Node ImageGoToLesson => Child();
    private Node ImageComplete => Child();
    private Node ImageRecordingButton => Child();
    private Node ImageRecord => Child();
    private Image ImageCountDown => Child<Image>();
    private Node GuideHand => Child();

    /// <summary>Sunday 0, Monday 1 .. Saturday 6.</summary>
    public static int GetWeekDayIndex(DateTime date) => (int)date.DayOfWeek;

    /// <summary>False only for today while the child has not yet recorded it: other children's voices wait for her own.</summary>
    public bool MatchRecorded(int day) => day != GetWeekDayIndex(Player.Instance.ServerTime) || MatchRecord;

    public static DaysVoiceDate? GetWeekDayDataByIndex(List<DaysVoiceDate> days, int day) => days.Find(date => date.Index == day);

    protected override void OnWake()
    {
        WeekThemeAM.Alpha = 0;
        Sole<UIVoiceTree>.Instance = this;
        ToDayIndex = GetWeekDayIndex(Player.Instance.ServerTime);
        GetVoiceTreeList();
        SetGiftConfigData();
        SpeechRecognizerManager.OnResultEvent += OnResultEvent;
    }

    protected override void OnStart()
    {
        Manager.Instance.BgSoundFreeze(true);
        m_music = AudioManager.Instance.PlayUI1(Music, loop: true);
        CanvasEventListener.Get(Child("MoveRankAndVoice")).onPointerClick = MoveRankAndVoiceOnclick;
        CanvasEventListener.Get(Child("ImgVoiceRankGift")).onPointerClick = ImgVoiceRankGiftOnclick;
        CanvasEventListener.Get(ImageRecord).onPointerClick = ImgRecoringClick;
        PlayGame();
        StartGuide();

        today = GetWeekDayIndex(Player.Instance.ServerTime);
        if (today != Sunday)
        {
            SayWord();
            return;
        }

        ImageGO.Node.Active = ImageRecordingButton.Active = VoiceWord.Node.Parent!.Active = false;
        ImageComplete.Active = true;
    }

    protected override void OnDestroy()
    {
        AudioManager.Instance.StopUI1();
        Manager.Instance.BgSoundFreeze(false);
        SpeechRecognizerManager.OnResultEvent -= OnResultEvent;
        SpeechRecognizerManager.StopSpeechIfListening();
        if (Get("WeekThemeAM") is not null)
            WeekThemeAM.Cued -= PlayAnimationSound;
        if (Sole<UIVoiceTree>.Instance == this)
            Sole<UIVoiceTree>.Instance = null;
    }

    private void PlayGame()
    {
        if (isFirst)
        {
            GuideHand.Active = ImageRecord.Active = true;
            isFirst = false;
        }

        VoiceScore.Text = "0";
        SetRecordState(false);
        SetWordInfo(Player.Instance.ServerTime);
        RecordCome().OnComplete(() => SetRecordState(true));
        ImageCountDown.FillAmount = 1;
    }

    private void StartGuide() => GuideHand.Active = true;

    private void SetRecordState(bool active) => ImageCountDown.Node.Active = ImageRecord.Active = active;

    private void SetWordInfo(DateTime serverTime)
    {
        ShowWeekWords(ConfigVoiceTreeModel.GetSomeWeekDate(serverTime), GetWeekDayIndex(serverTime));
        if (ConfigVoiceTreeModel.GetSomeWeekDate(serverTime) is not { } week
            || ConfigVoiceTreeModel.GetVoiceTreeSomeDayDate(serverTime) is not { Length: > 0 } entry)
            return;

        string[] parts = entry.Split('/');
        if (parts.Length >= WordParts)
        {
            (VoiceWordText, VoiceWordId) = (parts[0], parts[1]);
            VoiceWord.Text = VoiceWordText;
            LearningSubject.Text = week.Theme;
        }

        if (ConfigWordLibraryModel.GetWordModel(VoiceWordId) is { } word)
        {
            ImageGO.Sprite = word.sprite;
            CanvasEventListener.Get(ImageGO.Node).onPointerClick = _ => SayWord();
            CanvasEventListener.Get(VoiceWord.Node.Parent!).onPointerClick = _ => SayWord();
            lModel = ConfigLessonModel.GetLessonIDByLevelId(word.id[..Math.Min(LessonIdLength, word.id.Length)]);
            CanvasEventListener.Get(ImageGoToLesson).onPointerClick = ImageGoToLessonOnClick;
        }

        Debuger.Log("VoiceWordText:" + VoiceWordText);
    }

    /// <summary>A child who cannot read hears the day's word when the tree opens, and again whenever she taps it.</summary>
    private void SayWord()
    {
        if (ConfigWordLibraryModel.GetWordModel(VoiceWordId) is not null)
            AudioManager.Instance.PlayUI2(VoiceWordId);
    }

    /// <summary>The tree's tune steps back while the child speaks, and comes up again after.</summary>
    private void DuckMusic(bool under)
    {
        if (m_music is not null)
            m_music.Volume = under ? MusicUnderSpeech : 1;
    }

    /// <summary>Each blossom of the tree carries the word of its day, and today's stands out.</summary>
    private void ShowWeekWords(ConfigVoiceTreeModel? week, int weekday)
    {
        for (int day = 1; day < SundayAsSeventh; day++)
        {
            string word = week?.On((DayOfWeek)day).Split('/')[0] ?? "";
            var tag = Child($"TreeWord{day}");
            tag.Active = word != "";
            tag.Child("Text").Require<Label>().Text = word;
            if (day == weekday)
                tag.Require<Image>().Sprite = GetS("TodaysTag");
        }
    }

    private void ImageGoToLessonOnClick(PointerEvent pointer)
    {
        if (lModel is null)
            return;

        UIManager.Instance.Open(UIStatusName.UIMainInterface);
        UIMainLessonItem.CurrentSelectModel = lModel;
        UIMainInterface.Instance?.SetGotoSelectLesson(lModel);
    }
}
