namespace Rezirov.Game.Shell;

/// <summary>
/// The levels of one lesson along a trail, over the lesson list. It unlocks nothing itself: every opening lays the lesson
/// out anew from the player's record.
/// </summary>
public sealed partial class UIMainLevelsMap : UIBaseInit, IUIRefresh, IUIUnDestroy
{
    private const string MapSound = "UIMissionMap";
    private const float SlideSeconds = 0.3f;
    private const float ShownY = -40;
    private const float HiddenY = 1200;
    private const float ChangeSeconds = 1.4f;

    /// <summary>The arrows do not cross between the first book and the second.</summary>
    private const string LastOfFirstBook = "16";
    private const string FirstOfSecondBook = "17";

    private static readonly string[] s_closeAreas = ["ImageCloseButton", "ImageCloseMapL", "ImageCloseMapR", "ImageCloseMapB"];

    private ConfigLessonModel m_model = new();
    private LessonState m_state;
    private int m_inputBlocks;

    public static UIMainLevelsMap? Instance => Sole<UIMainLevelsMap>.Instance;

    /// <summary>A level is starting, and taps on tiles are ignored until the next opening.</summary>
    public bool IsGameing { get; private set; }

    /// <summary>The map is back from a first clear, and has yet to fly the earned stars.</summary>
    public bool IsNextFlyStar { get; private set; }

    private static UIMainInterface List =>
        UIMainInterface.Instance ?? throw new InvalidOperationException("The level map needs the lesson list.");

    private Node Board => Node.Children[0];
    private Node ImageBaffle => Child();

    /// <summary>Takes the lesson's row and, optionally, <see cref="IsNextFlyStar"/>.</summary>
    public void Refresh(params object?[] data)
    {
        List.PopOnOpenMap();
        IsGameing = false;
        if (data is [_, bool flyStars, ..])
            IsNextFlyStar = flyStars;

        UITopBar.Instance.CustomBackActionEvent -= CloseMap;
        UITopBar.Instance.CustomBackActionEvent += CloseMap;
        Board.KillTweens();
        Board.TweenAnchoredY(ShownY, SlideSeconds).Ease(Ease.OutBack);

        var tapped = UIMainLevelItem.CurrentSelectLevel;
        CreatMapContents(data[0] as ConfigLessonModel ?? throw new ArgumentException("The map needs a lesson.", nameof(data)));
        if (tapped is not null)
            SetSelectLevelState(tapped);
        AudioManager.Instance.Play(MapSound);
        CheckGuide(Node);
    }

    /// <summary>Shows another lesson in the open map.</summary>
    public void ChangeMapContent(ConfigLessonModel model)
    {
        BlockInput(Wait.Seconds(ChangeSeconds));
        CreatMapContents(model);
    }

    /// <summary>While the beginner's guide runs, the map points at the level that it is due to start.</summary>
    private static void CheckGuide(Node map)
    {
        if (!Player.CheckGuideDo() || UIGuideRoot.Instance is not { } guide)
            return;

        if (guide.GuidesPro?.id > 1)
            guide.ResetGuidePro();
        BeginnersGuideManager.CheckBeginnersGuide(map);
    }

    /// <summary>Holds off every touch until the game has taken the map's place.</summary>
    public void BeginLevelStart()
    {
        IsGameing = true;
        BlockInput(Wait.Until(() => !IsGameing));
    }

    public void CloseMap()
    {
        m_levelSelectHalo?.Destroy();
        AudioManager.Instance.StopUI1();
        List.PopOnCloseMap();
        AudioManager.Instance.Play(MapSound);
        Board.KillTweens();

        // The top bar's back button has hidden the map already.
        if (!Node.Active)
        {
            SetCloseMapState();
            return;
        }

        BlockInput(Wait.Until(() => !List.MainMapState));
        Board.TweenAnchoredY(HiddenY, SlideSeconds).Ease(Ease.InBack).OnComplete(SetCloseMapState);
    }

    protected override void OnWake()
    {
        Sole<UIMainLevelsMap>.Instance = this;
        foreach (string area in s_closeAreas)
            CanvasEventListener.Get(Child(area)).onPointerClick = _ => CloseMap();
        CanvasEventListener.Get(GiftGet).onPointerClick = OnClickGift;
        GiftGet.Cued += OnGiftCue;
    }

    /// <summary>The top bar can lead to other screens, which the map must not cover. It comes back with the list.</summary>
    protected override void OnUpdate()
    {
        if (!List.Node.Active)
            UIManager.Instance.Close(UIPopupName.UIMainLevelsMap);
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        m_inputBlocks = 0;
        AudioManager.InstanceOrNull?.StopUI1();
    }

    private void SetCloseMapState()
    {
        UIManager.Instance.Close(UIPopupName.UIMainLevelsMap);
        Board.AnchoredPosition = Board.AnchoredPosition.WithY(HiddenY);
        List.m_Model = null;
        UITopBar.Instance.CustomBackActionEvent -= CloseMap;
    }

    /// <summary>Blocks may overlap: touches get through again when the last has ended.</summary>
    private void BlockInput(Wait wait)
    {
        m_inputBlocks++;
        ImageBaffle.Active = true;
        After(wait, () => ImageBaffle.Active = --m_inputBlocks > 0);
    }

    private void ShowArrows()
    {
        ShowArrow("ImageLeftButtonYellow", "ImageLeftGrayButton", ConfigLessonModel.GetPre(m_model.id), LastOfFirstBook);
        ShowArrow("ImageRightButton", "ImageRightGrayButton", ConfigLessonModel.GetNext(m_model.id), FirstOfSecondBook);
    }

    private void ShowArrow(string live, string grey, ConfigLessonModel? lesson, string barredNumber)
    {
        bool isLive = lesson is not null && UIUtility.GetLessonNum(lesson.id) != barredNumber && IsPlayable(lesson);
        var target = isLive ? lesson : null;
        Child(live).Active = isLive;
        Child(grey).Active = !isLive;
        CanvasEventListener.Get(Child(live)).onPointerClick = target is null ? null : _ => TurnTo(target);
    }

    private static bool IsPlayable(ConfigLessonModel lesson) =>
        List.GetLessonModelByLessonID(lesson.id) == SourceDownloadState.Complete
        && Player.Instance.GetLessonState(lesson.id) != LessonState.Lock;

    private void TurnTo(ConfigLessonModel lesson)
    {
        AudioManager.Instance.StopUI1();
        Node.KillTweensWithin();
        BlockInput(Wait.Seconds(ChangeSeconds));
        AudioManager.Instance.Play("PageTurn");
        List.SetLessonSelectState(lesson);
        Refresh(lesson);
    }
}
