namespace Rezirov.Game.Social;

/// <summary>
/// The neighbours' map: their trees on a small ring-shaped world that the child turns by dragging. It is built once, from
/// the first list of neighbours, and kept hidden between visits with its trees, its turn and its seeds.
/// </summary>
public sealed partial class UINeighbor : UIBaseInit, IOnUIChange, IUIRefresh, IUIUnDestroy
{
    private const string Music = "NeighborBGM";
    private const string SkyPackage1 = "UINeighborSky1.jpg";
    private const string SkyPackage2 = "UINeighborSky2.jpg";

    private Package? m_bgAB1;
    private Package? m_bgAB2;

    /// <summary>The account that the map was built for. Another one must not see its neighbours.</summary>
    private string m_owner = "";

    public static UINeighbor? Instance => Sole<UINeighbor>.Instance;

    /// <summary>The lists the map was built from, or was last given.</summary>
    public NeighborModel? Models { get; private set; }

    /// <summary>Set when the child went to the main menu: the next opening centres the map on her own tree again.</summary>
    public bool mainmenu { get; private set; }

    /// <summary>The mascot's record, taken out of the first list.</summary>
    public RankItem? PemoItem { get; private set; }

    private Image ImageSky1 => Child<Image>();
    private Image ImageSky2 => Child<Image>();
    private Image ImageSky3 => Child<Image>();
    private Node Circle => Child();
    private ScrollView ScrollView => Child<ScrollView>();
    private Node Content => Child();

    public void Refresh(params object?[] data)
    {
        if (data is [NeighborModel models, ..])
            Models = models;
        this.WaitOneFrame(() => Manager.Instance.BgSoundFreeze(true));
        Analytics.Event("Open_UI_Neighbor");
        AudioManager.Instance.PlayUI1(Music, force: true, delay: 0, loop: true);
        Manager.Instance.BgSoundFreeze(true);
        UIGuideRoot.GuideOnTopBar(BeginnersGuideEnum.GID_20_NeighborGotoMvine);
        if (mainmenu)
            CentreOnPlayerAfterMenu();
    }

    public void OnBeforeChange(UIStatusName previous, UIStatusName next)
    {
    }

    public void OnAfterChange(UIStatusName previous, UIStatusName next)
    {
        // The map outlives a sign-out; the next account must start from a map of its own.
        if (m_owner != "" && m_owner != Player.Instance.Id)
        {
            Node.Destroy();
            return;
        }

        if (next == UIStatusName.UIMainMenu && !Node.Active)
        {
            mainmenu = true;
            ReleaseAreaPictures();
        }
    }

    protected override void OnWake() => Sole<UINeighbor>.Instance = this;

    /// <summary>The first showing: everything that is built once.</summary>
    protected override void OnStart()
    {
        m_owner = Player.Instance.Id;
        UIManager.Instance.RegisterObserver(this);
        ImageCircle = [.. Enum.GetValues<MapArea>().Select(area => Child<Image>(area.ToString()))];
        ShowSkies();
        WidenScrollRange();
        ScrollView.ValueChanged += _ => TurnRing();
        WireAnimals();
        if (Player.CheckGuideDo())
            currentindex = (int)MapArea.ImageTopLeft;
        AllotPos();
        PlaceTrees(Models ?? new NeighborModel());
        RangeSeedPos();
    }

    protected override void OnDestroy()
    {
        Sole<UIManager>.Instance?.UnRegisterObserver(this);
        m_bgAB1?.Unload();
        m_bgAB2?.Unload();
    }

    private void ShowSkies()
    {
        m_bgAB1 = AssetBundleManager.Instance.LoadSN(SkyPackage1);
        m_bgAB2 = AssetBundleManager.Instance.LoadSN(SkyPackage2);
        ImageSky1.Sprite = ImageSky3.Sprite = m_bgAB2.LoadAsset<Sprite>();
        ImageSky2.Sprite = m_bgAB1.LoadAsset<Sprite>();
    }
}
