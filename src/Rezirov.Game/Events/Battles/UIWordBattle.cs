namespace Rezirov.Game.Events;

/// <summary>
/// What the two word battles of the seven-day activity share: the day that they are fought for, the counters and turn numbers,
/// the pass and fail panels, and the way out, which always fetches the activity anew so that the day shows its new state.
/// </summary>
public abstract class UIWordBattle : UIBaseInit, IUIRefresh
{
    private const string Red = "#FD0000FF";
    private const string Green = "#48FD0EFF";
    private const float PanelSeconds = .3f;
    private const string NumberSprite = "UICorsair";
    private const double PassShare = 0.6;

    protected Package? m_bgAB1;

    /// <summary>The tune's channel, and the tune that this battle started there.</summary>
    private AudioSource? m_music;
    private AudioClip? m_tune;
    protected List<string> m_finishTips = ["Perfect", "Excellent", "Super"];

    /// <summary>
    /// The days of the topic read; the topic's id and today's number, which a pass is reported with; today's status.
    /// </summary>
    public int itemCount = 1;
    public int id = 1;
    public int dayid = 1;
    public int status;

    protected Node ImageFail => Child();
    private Node ImageResult => Child();
    private Node ImagePass => Child();
    private Label TextGrade => Child<Label>();
    private Node ImageConfirm => Child();
    private Node ImageAgainFail => Child();
    private Node ImageOutFail => Child();
    private Node ImageBack => Child();
    private Image ImageCurrent => Child<Image>();
    private Image ImageAll => Child<Image>();

    /// <summary>The picture of the word of the turn, which is put away on leaving.</summary>
    protected abstract Image WordPicture { get; }

    /// <summary>The name of the packaged backdrop, and of the image that shows it.</summary>
    protected abstract string Backdrop { get; }

    protected abstract string BackdropImage { get; }

    /// <summary>The looping tune.</summary>
    protected abstract string Music { get; }

    /// <summary>At least 60 % of <paramref name="words"/>, in whole words.</summary>
    public static int StarTarget(int words)
    {
        double share = PassShare * words;
        int whole = (int)share;
        return share > whole ? whole + 1 : whole;
    }

    public abstract void Refresh(params object?[] data);

    /// <summary>Leaves, once the server has told the day's new state.</summary>
    public void ClickBtnImageBack(PointerEvent? pointer)
    {
        var request = ServerManager.GetRequest<UpdateSevenACRequest>(Node);
        // A second tap while the first is on its way must not go back twice.
        if (request.IsRequesting)
            return;

        WordPicture.Node.Active = false;
        request.OnSuccEvent += Leave;
        request.Send();
    }

    /// <summary>Starts the same battle again from its first word.</summary>
    public abstract void ClickAgainFail(PointerEvent? pointer);

    /// <summary>
    /// Reads today's words from the activity, or, with no activity at all, the first day's from the table; and the day to report.
    /// </summary>
    protected List<string> ReadToday(Func<Activity, List<string>?> todaysWords, Func<ConfigSevenDaysModel, string> firstDaysWords)
    {
        Debuger.Log($"Seven days : {Json.Write(Player.Instance.Ac)}");
        if (Player.Instance.Ac is not [.., { item: [.., var today] } topic])
        {
            var words = ConfigSevenDaysModel.GetSevenDaysById(1) is { } row ? firstDaysWords(row) : "";
            return [.. words.Split('/', StringSplitOptions.RemoveEmptyEntries)];
        }

        (itemCount, status, id, dayid) = (topic.item.Count, today.status, topic.id, today.index);
        return [.. todaysWords(today) ?? []];
    }

    /// <summary>Word rows for ids; an id that the table lacks cannot be played, and is left out.</summary>
    protected static List<ConfigWordLibraryModel> WordsOf(IEnumerable<string> ids)
    {
        var words = new List<ConfigWordLibraryModel>();
        foreach (var wordId in ids)
        {
            if (ConfigWordLibraryModel.GetWordModel(wordId) is { } word)
                words.Add(word);
            else
                Debuger.LogWarning($"The battle word {wordId} is not in the word table.");
        }

        return words;
    }

    /// <summary>The three counters: right answers, red until they reach the target; wrong ones; and the target.</summary>
    protected static void SetCounters(Label correct, Label error, Label target, int right, int wrong, int goal)
    {
        correct.Text = $"{Localization.Get("Correct")}:<color={(right < goal ? Red : Green)}>{right}</color>";
        error.Text = $"{Localization.Get("Error")}:<color={Red}>{wrong}</color>";
        target.Text = Localization.Get("Target").Replace("x", $"<color={Green}>{goal}</color>");
    }

    /// <summary>The turn's number and the number of words, as pictures.</summary>
    protected void ShowNumbers(int turn, int all)
    {
        ShowNumber(ImageCurrent, turn);
        ShowNumber(ImageAll, all);
    }

    /// <summary>Reports the pass as the day's next status, and on the server's word shows the pass panel.</summary>
    protected void ReportPass(int nextStatus, Action? then = null)
    {
        var request = ServerManager.GetRequest<UpdateSevenDaysRequest>(Node);
        if (request.IsRequesting)
            return;

        request.OnSuccEvent += () =>
        {
            AudioManager.Instance.PlayEffect1("SevenDaysWin");
            TextGrade.Text = Utility.RandomSortList(m_finishTips)![0];
            ShowPanel(ImagePass);
            then?.Invoke();
        };
        request.Send(id, dayid, nextStatus);
    }

    protected void ShowFailPanel() => ShowPanel(ImageFail);

    protected void HideResult()
    {
        ImageResult.Active = ImagePass.Active = ImageFail.Active = false;
        ImagePass.LocalScale = ImageFail.LocalScale = Vector2.Zero;
    }

    protected override void OnStart()
    {
        m_bgAB1 = AssetBundleManager.Instance.LoadSN(Backdrop);
        if (m_bgAB1?.LoadAsset<Sprite>() is { } backdrop)
            Child<Image>(BackdropImage).Sprite = backdrop;
        Manager.Instance.BgSoundFreeze(true);
        m_music = AudioManager.Instance.PlayUI1(Music, loop: true);
        m_tune = m_music.Clip;
        UITopBar.Instance.Node.Active = false;
        foreach (var leave in new[] { ImageConfirm, ImageOutFail, ImageBack })
            CanvasEventListener.Get(leave).onPointerClick = ClickBtnImageBack;
        CanvasEventListener.Get(ImageAgainFail).onPointerClick = ClickAgainFail;
    }

    protected override void OnDestroy()
    {
        m_bgAB1?.Unload();
        // A screen that plays its own tune has started it by now; one that has none must not hear the battle's go on.
        if (m_tune is not null && m_music?.Clip == m_tune)
            AudioManager.InstanceOrNull?.StopUI1();
    }

    private static void ShowNumber(Image image, int number)
    {
        image.Sprite = SpriteLoad.LoadAtlas(AtlasName.UICorsair, $"{NumberSprite}{number}");
        image.SetNativeSize();
    }

    private void ShowPanel(Node panel)
    {
        ImageResult.Active = panel.Active = true;
        panel.LocalScale = Vector2.Zero;
        panel.TweenScale(1, PanelSeconds).Ease(Ease.OutBack);
    }

    private void Leave()
    {
        UIManager.Instance.Back();
        UITopBar.Instance.Node.Active = true;
    }
}
