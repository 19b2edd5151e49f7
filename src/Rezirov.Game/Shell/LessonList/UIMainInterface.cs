namespace Rezirov.Game.Shell;

/// <summary>The lesson list: the lessons of one book, under a tab for each book. It is kept while a game is played.</summary>
public sealed partial class UIMainInterface : UIBaseInit, IUIRefresh, IUIUnDestroy
{
    private const float KeyPulseScale = 1.5f;
    private const float KeyPulseSeconds = 0.2f;
    private const int FramesBeforeSelection = 2;

    private static readonly RunLocal<List<int>?> s_getFurnitureId = new();

    public event Action? OnOpenMap;

    public event Action? OnCloseMap;

    public static UIMainInterface? Instance => Sole<UIMainInterface>.Instance;

    /// <summary>The furniture that the last level won, which the list shows when it comes back.</summary>
    public static List<int>? GetFurnitureId
    {
        get => s_getFurnitureId.Value;
        set => s_getFurnitureId.Value = value;
    }

    /// <summary>The lesson whose map is open. It stays set through a game, so that the map comes back with the list.</summary>
    [NotInTemplate]
    public ConfigLessonModel? m_Model { get; set; }

    public bool MainMapState => m_Model is not null;

    /// <summary>The download job of every lesson, by lesson id.</summary>
    public Dictionary<string, LessonDownloadSourceModel> DicLessonModel { get; private set; } = [];

    /// <summary>The job that <see cref="GetLessonModelByLessonID"/> found last.</summary>
    public LessonDownloadSourceModel? DlModel { get; private set; }

    /// <summary>Where a monster card flies into the album.</summary>
    public Node MonsterPosition => Child();

    private Label TextKeyCout => Child<Label>();

    /// <summary>Shown only to a child without keys, the only one whom it tells something.</summary>
    private Node BtnBuyKey => Child();

    /// <summary>Takes true after a level's first clear, which makes the map fly the earned stars.</summary>
    public void Refresh(params object?[] data)
    {
        RefAllLesson();
        TextKeyCout.Text = $"{Player.Instance.Key.count}";
        ShowBuyKey(Player.Instance.Key.count);
        MonsterCardActive(false);

        bool isNextStar = data is [true, ..];
        if (m_Model is { } lesson)
            UIManager.Instance.Open(UIPopupName.UIMainLevelsMap, lesson, isNextStar);

        // After the map, which would otherwise cover the reward and be closed by its button.
        CheckGetFurniture();
        this.WaitFrames(SelectCurrentLesson, FramesBeforeSelection);
        MainInterfaceGuideCheck();
    }

    /// <summary>Brings a lesson's tile and the key count up to date.</summary>
    public void RefreshLessonState(string lessonId)
    {
        foreach (var tile in m_tiles.Where(tile => tile.Model.id == lessonId))
            tile.Init(tile.Model);

        ShowBuyKey(Player.Instance.Key.count);
        string keys = $"{Player.Instance.Key.count}";
        if (TextKeyCout.Text == keys)
            return;

        TextKeyCout.Text = keys;
        TextKeyCout.Node.TweenScale(KeyPulseScale, KeyPulseSeconds).Loops(2, LoopKind.Yoyo).SpareFromKillAll();
    }

    public SourceDownloadState GetLessonModelByLessonID(string lessonId)
    {
        DlModel = DicLessonModel.GetValueOrDefault(lessonId);
        return DlModel?.state ?? SourceDownloadState.None;
    }

    public void MonsterCardActive(bool active) => MonsterPosition.Active = active;

    /// <summary>A child without keys is told how to earn some.</summary>
    public void OnClickBuyKeyButton(PointerEvent pointer)
    {
        if (Player.Instance.Key.count <= 0)
            UIManager.Instance.Open(UIPopupName.UIShareAndShop);
    }

    public void PopOnOpenMap() => OnOpenMap?.Invoke();

    public void PopOnCloseMap() => OnCloseMap?.Invoke();

    protected override void OnWake()
    {
        Sole<UIMainInterface>.Instance = this;
        DicLessonModel = UpdateAssetBundleManager.Instance.GetLessonDownloadState();
        CanvasEventListener.Get(Child("MonstersBook")).onPointerClick =
            _ => UIManager.Instance.Open(UIPopupName.UIMonsterIllustrated);
        CanvasEventListener.Get(BtnBuyKey).onPointerClick = OnClickBuyKeyButton;

        // The tabs cannot wait for the start: a jump to a lesson may come before it.
        InitBookSelectList();
        InitBook(FirstBook);
    }

    protected override void OnEnable() => Player.Instance.OnUpdateKeyEvent += ShowBuyKey;

    protected override void OnDisable() => Player.Instance.OnUpdateKeyEvent -= ShowBuyKey;

    private void ShowBuyKey(int keys) => BtnBuyKey.Active = keys <= 0;

    private static void CheckGetFurniture()
    {
        if (GetFurnitureId is not [var first, ..] won)
            return;

        GetFurnitureId = null;
        UIManager.Instance.Open(UIPopupName.UIGetFurniture, (int)GiftType.Furniture, first, won);
    }

    private void SelectCurrentLesson()
    {
        if (UIMainLessonItem.CurrentSelectModel is { } lesson)
            SetLessonSelectState(lesson);
    }
}
