/*
 * Draws one lesson and decides what a tap on it does. Init fills in the fixed parts, then
 * InitState sets the look from the player's progress, and SetDLImgSprite may override that from
 * the download state once the player has the lesson. The override runs again on each update, so
 * look and tap follow a download without being told. ShowOpen and ShowClosed are where both are
 * set together, and the tap leads to buying, downloading or opening the map.
 */
namespace Rezirov.Game.Shell;

/// <summary>A lesson's tile. A tap offers to unlock the lesson, downloads it or opens its map, whichever is due.</summary>
public sealed class UIMainLessonItem : UIBaseInitItem
{
    private static readonly RunLocal<ConfigLessonModel?> s_currentSelectModel = new();

    /// <summary>The lesson chosen last, by a tap or by a window that jumps to it.</summary>
    public static ConfigLessonModel? CurrentSelectModel
    {
        get => s_currentSelectModel.Value;
        set => s_currentSelectModel.Value = value;
    }

    public ConfigLessonModel Model { get; private set; } = new();

    private static UIMainInterface List =>
        UIMainInterface.Instance ?? throw new InvalidOperationException("A lesson tile needs the lesson list.");

    private Image LessonStateSprite => Child<Image>();
    private Label LessonName => Child<Label>();
    private Node DownLoadPro => Child();

    /// <summary>
    /// Also called again on a tile in use, to refresh it. Sprite names are built from the lesson's
    /// id, so lesson T_0_0 needs a sprite called ImageLessonBgT_0_0.
    /// </summary>
    public void Init(ConfigLessonModel model)
    {
        Model = model;
        Child<Image>("LessonBg").Sprite = List.GetS($"ImageLessonBg{model.id}");
        Child<Image>("LessonNumBg").Sprite = List.GetS($"ImageLessonNumBg{ConfigLessonModel.GetUnitID(model.id)}");
        Child<Label>("TextNum").Text = UIUtility.GetLessonNum(model.id);
        LessonName.Text = model.name;
        if (model.sign.Length > 0)
        {
            Child("LessonSing").Active = true;
            Child<Image>("LessonSing").Sprite = List.GetS($"ImgeLessonSign_{model.sign}");
        }

        InitState();
    }

    /// <summary>Sets the look and the tap from the player's progress.</summary>
    public void InitState()
    {
        var player = Player.Instance;
        int levels = ConfigLessonLevelModel.GetLevelsModel(Model.levels).Count;
        // The cast keeps the fraction, so 3 of 4 levels fill 0.75 of the bar. A lesson without
        // levels is divided by 1 instead of 0.
        Child<Image>("ImageGreenBar").FillAmount = (float)player.GetLessonLevelMaxCount(Model.id) / Math.Max(levels, 1);
        switch (player.GetLessonState(Model.id))
        {
            case LessonState.Lock:
                ShowClosed("ImgLessonLock", OnClickBuyLesson);
                break;
            case LessonState.Open or LessonState.GetGift or LessonState.GotGift:
                ShowOpen();
                break;
            default:
                List.SetLessonSelectState(Model);
                break;
        }

        // Must come last: for a lesson that the player has, the download state outranks the look
        // chosen above, so an open lesson whose content is not yet downloaded gets the download
        // tap, not the map.
        SetDLImgSprite();
    }

    public void SetSelected(bool isSelected) => Child("ImageSelectedEff").Active = isSelected;

    /// <summary>
    /// While a map is open, its content is swapped for this lesson's instead of opening the window
    /// again.
    /// </summary>
    public void OpenMap()
    {
        if (List.MainMapState)
            UIMainLevelsMap.Instance?.ChangeMapContent(Model);
        else
            UIManager.Instance.Open(UIPopupName.UIMainLevelsMap, Model);
    }

    /// <summary>
    /// Progress made while the map was open shows on the tile as soon as the map closes.
    /// </summary>
    protected override void OnEnable() => List.OnCloseMap += InitState;

    /// <summary>
    /// Reads the instance directly because List throws when the list is gone, which may be so by
    /// the time a tile is disabled.
    /// </summary>
    protected override void OnDisable() => UIMainInterface.Instance?.OnCloseMap -= InitState;

    protected override void OnUpdate() => SetDLImgSprite();

    /// <summary>Once the player has the lesson, the state of its content decides the look and the tap.</summary>
    private void SetDLImgSprite()
    {
        // Without a user, or for a lesson that the player does not have, the look and tap from
        // InitState stand, such as the lock and its offer to buy.
        if (Player.Instance.GetUserModel() is null || !Player.Instance.LessonData.Exists(course => course.id == Model.id))
            return;

        // This lookup also sets the list's DlModel, so the progress read below belongs to this
        // lesson only because nothing else is looked up in between.
        switch (List.GetLessonModelByLessonID(Model.id))
        {
            // Also the answer for a lesson that has no download job: the tile gets no mark and
            // ignores taps.
            case SourceDownloadState.None:
                ShowClosed(mark: null, onTap: null);
                break;
            case SourceDownloadState.Download:
                ShowClosed("ImgLessonDownload", OnClickDownload);
                break;
            case SourceDownloadState.Update:
                ShowClosed("ImgLessonUpdate", OnClickDownload);
                break;
            case SourceDownloadState.Waiting or SourceDownloadState.Downloading:
                ShowClosed(mark: null, onTap: null, isDownloading: true);
                Child<Image>("ImageDLPro").FillAmount = List.DlModel?.progress ?? 0;
                break;
            case SourceDownloadState.Complete:
                ShowOpen();
                break;
        }
    }

    /// <summary>
    /// Undoes everything that ShowClosed may have set, since a tile goes from one to the other when
    /// its download completes.
    /// </summary>
    private void ShowOpen()
    {
        LessonStateSprite.Node.Active = false;
        DownLoadPro.Active = false;
        Child("ImageBlackBar").Active = true;
        LessonName.Color = Color.White;
        CanvasEventListener.Get(this).onPointerClick = OnClassClick;
    }

    /// <summary>
    /// A null mark hides the state image, and a null onTap takes away the handler left by an
    /// earlier state.
    /// </summary>
    private void ShowClosed(string? mark, Action<PointerEvent>? onTap, bool isDownloading = false)
    {
        LessonStateSprite.Node.Active = mark is not null;
        if (mark is not null)
            LessonStateSprite.Sprite = List.GetS(mark);
        DownLoadPro.Active = isDownloading;
        Child("ImageBlackBar").Active = false;
        CanvasEventListener.Get(this).onPointerClick = onTap;
    }

    private void OnClickBuyLesson(PointerEvent pointer)
    {
        // The first lesson is given, never sold.
        if (Model.id == ConfigManager.Rows<ConfigLessonModel>()[0].id)
            return;

        UIManager.Instance.Open(UIPopupName.UIOpenLesson, Model.id);

        // The guide's tour ends on a locked lesson: it offers the key and steps aside for good.
        if (Player.CheckGuideDo() && UIGuideRoot.Instance is { } guide)
        {
            guide.SaveGuide((int)BeginnersGuideEnum.GID_23_FristLesson);
            guide.Node.Active = false;
        }
    }

    private void OnClassClick(PointerEvent pointer)
    {
        // Remembered outside the tile, so that the list can highlight this lesson again when it is
        // refreshed.
        CurrentSelectModel = Model;
        List.SetLessonSelectState(Model);
        OpenMap();
    }

    private void OnClickDownload(PointerEvent pointer)
    {
        // Only starts the job; the tile's next update picks up the new state and its progress. A
        // lesson without a job is ignored.
        if (List.DicLessonModel.TryGetValue(Model.id, out var job))
            UpdateAssetBundleManager.Instance.BeginDownloadSource(job);
    }
}
