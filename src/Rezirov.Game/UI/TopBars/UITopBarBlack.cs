namespace Rezirov.Game.UI;

/// <summary>The bar over every mini-game. It flies a star for each answer, counts those that land, and ends the level.</summary>
public sealed partial class UITopBarBlack : UIBaseInit, IOnUIChange
{
    private const float RightFlightSeconds = 1.3f;
    private const float WrongFlightSeconds = 2;
    private const int DefaultStarNum = 16;
    private const string IslandsTitle = "main_menu_key1";
    private const string LessonsTitle = "main_menu_key2";

    /// <summary>Which part of a level's id is its number within the lesson.</summary>
    private const int LevelNumberPart = 3;

    private int m_nextStar = -1;
    private float m_delayFinishEvent;
    private Action? m_getAllStarEvent;

    /// <summary>Replaces the back button's step once.</summary>
    public event Action? CustomBackActionEvent;

    public static UITopBarBlack Instance => Sole<UITopBarBlack>.Instance ??= CreateOnRoot<UITopBarBlack>();

    /// <summary>The running level's star target.</summary>
    public int StarNum { get; private set; } = DefaultStarNum;

    /// <summary>The stars that have landed.</summary>
    public int CurrentStar { get; private set; }

    private Node ImageBack => Child();
    private Node HorizontalLayoutStars => Child();
    private Node RightEndP => Child("Right_EndP");
    private Label TextPreviousUI => Child<Label>();
    private Label TextCurrentUI => Child<Label>();
    private DrawBezier TweenRight => Child<DrawBezier>();
    private DrawBezier TweenWrong => Child<DrawBezier>();

    public void Init()
    {
        UIManager.Instance.RegisterObserver(this);
        CanvasEventListener.Get(ImageBack).onPointerClick = BtnBackClick;
        Node.Active = false;
    }

    /// <summary>
    /// Resets the row of stars. When the last one lands, <paramref name="action"/> runs in place of the level end.
    /// </summary>
    public void SetStarData(int starNum, float delay, Action? action)
    {
        m_delayFinishEvent = delay;
        SetStarNum(starNum);
        m_getAllStarEvent = action ?? SetAllStarFinish;
    }

    /// <summary>Null once the row is full. Stars that are still in the air do not count.</summary>
    public UITopBarStarFly? AddOneStar() => CurrentStar < StarNum ? RightStarFly() : null;

    public UITopBarStarFly RightStarFly()
    {
        m_nextStar = Math.Min(StarNum, m_nextStar + 1);
        if (LitStar(m_nextStar) is { } slot)
            RightEndP.Position = slot.Position;
        AudioManager.Instance.PlayEffect1("bling_01");

        var flight = new UITopBarStarFly(TweenRight, RightFlightSeconds, trigger: true);
        flight.RandomTangent(startTangent: true, endTangent: true);
        flight.OnComplete += TweenOnComplete;
        return flight;
    }

    public UITopBarStarFly WrongStarFly()
    {
        AudioManager.Instance.PlayEffect1("ui_error_1");
        return new UITopBarStarFly(TweenWrong, WrongFlightSeconds, trigger: false);
    }

    public void OnBeforeChange(UIStatusName previous, UIStatusName next)
    {
    }

    public void OnAfterChange(UIStatusName previous, UIStatusName next)
    {
        m_ending?.IsGameShown = false;
        Node.BringToFront();

        // The bar outlives its games: one opened from anywhere but the islands belongs to the lessons, whatever came before.
        if (!ConfigLessonLevelModel.ContainGameType(previous))
            TextPreviousUI.Text = Localization.Get(previous == UIStatusName.UIDailyChallengeIsland ? IslandsTitle : LessonsTitle);
        if (ConfigGameLibraryModel.GetModel((int)next) is { } game && GameDataModel.Data is LevelData level)
            TextCurrentUI.Text = TitleOf(level.levelId, game);
    }

    protected override void OnDestroy() => Sole<UIManager>.Instance?.UnRegisterObserver(this);

    /// <summary>An island's level is in no lesson, and goes by its game's name alone.</summary>
    private static string TitleOf(string levelId, ConfigGameLibraryModel game)
    {
        if (ConfigLessonLevelModel.GetLevelModel(levelId) is not { } row)
            return game.gameName;

        string? number = row.IsTeachLesson ? "T" : row.id.Split('_').ElementAtOrDefault(LevelNumberPart);
        return $"{UIUtility.GetLessonNum(levelId)}-{number}-{game.gameName}";
    }

    private Node? LitStar(int slot) => UI.GetValueOrDefault($"ImageStarAll{slot}");

    private void SetStarNum(int num)
    {
        (StarNum, CurrentStar, m_nextStar) = (num, 0, -1);
        for (int i = 0; i < HorizontalLayoutStars.ChildCount; i++)
        {
            Child($"ImageStar{i}").Active = i < num;
            Child($"ImageStarHalf{i}").Active = false;
            Child($"ImageStarAll{i}").Active = false;
        }

        AddHalfStar();
    }

    private void AddHalfStar() => UI.GetValueOrDefault($"ImageStarHalf{CurrentStar}")?.Active = true;

    private void TweenOnComplete()
    {
        AudioManager.Instance.PlayEffect1("pop3");
        if (LitStar(CurrentStar) is { } slot)
        {
            slot.Active = true;
            if (++CurrentStar >= StarNum)
            {
                FillRow();
                return;
            }
        }

        AddHalfStar();
    }

    private void FillRow()
    {
        CurrentStar = StarNum;
        (var action, m_getAllStarEvent) = (m_getAllStarEvent, null);
        action?.Invoke();
    }

    private void BtnBackClick(PointerEvent pointer)
    {
        UITopBarStarFly.ClearAllOnComplete();
        (var custom, CustomBackActionEvent) = (CustomBackActionEvent, null);
        if (custom is not null)
            custom();
        else
            UIManager.Instance.Back();
    }
}
