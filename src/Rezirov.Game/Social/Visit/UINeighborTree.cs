namespace Rezirov.Game.Social;

/// <summary>
/// Another child's home tree, to look at and not to touch: her rooms as she left them, her sky, her likes. The visitor may like
/// it once and catch the critters that crawl in its rooms.
/// </summary>
public sealed partial class UINeighborTree : TreeScreen, IUIRefresh
{
    private const int MonstersForClouds = 3;
    private const int MonstersForSpace = 8;

    private RankItem m_model = new();

    public static UINeighborTree? Instance => Sole<UINeighborTree>.Instance;

    public void Refresh(params object?[] data)
    {
        Analytics.Event("Visit_Neighbor_Moonvine");
        if (data is [RankItem model, ..])
            m_model = model;
        NickName.Text = m_model.name;
        if (data is [_, Image avatar, ..])
            ImageAvartar.Sprite = avatar.Sprite;

        var request = ServerManager.GetRequest<LookNeighborRequest>(Node);
        request.Send(m_model.id);
        request.OnSuccEvent += InitTree;
        request.OnSuccEventBool += InitTreeLiked;

        CanvasEventListener.Get(BtnDoor).onPointerDown = ClickBtnDoor;
        CanvasEventListener.Get(DianZan).onPointerClick = ClickLike;
        CanvasEventListener.Get(Node).onPointerDown = pointer => FXManager.Instance.PointClickFX(pointer.Position);
        CheckGuide();
    }

    /// <summary>The first half of the visit's reply: her rooms, her likes and her decoration points.</summary>
    public void InitTree(List<Monster> monsters, List<Tree> trees, int like, int dec)
    {
        LikeCountNum.Text = $"{like}";
        AssetsValue.Text = $"{dec}";
        InitTree(monsters, trees);
        GrowSeeds(TreeLoops.Count, UIMoonvineSeed.Decoration, layer: 0);
        SetInTheTreeFurnitureState(false);
        ShowSky(clouds: TreeLoops.Count >= MonstersForClouds, space: TreeLoops.Count >= MonstersForSpace);
        bool caughtHere = Player.Instance.CatchModel?.catched.Contains(m_model.id) ?? false;
        this.WaitOneFrame(() =>
        {
            MoonvineMoveToTopEffect();
            SpawnCritters(caughtHere, monsters.Count);
        });
    }

    /// <summary>The second half of the visit's reply: whether the visitor has liked this tree, and its floating pieces.</summary>
    public void InitTreeLiked(bool liked, List<Level> fa)
    {
        if (liked)
            ImageRedHeart.Active = true;
        if (fa is { Count: > 0 })
            SkyLayer.Init(fa);
    }

    protected override void OnWake()
    {
        base.OnWake();
        Sole<UINeighborTree>.Instance = this;
    }

    private void ClickLike(PointerEvent pointer)
    {
        if (!int.TryParse(LikeCountNum.Text, out int before) || m_model.id is "")
            return;

        var request = ServerManager.GetRequest<UpdateNeighborLikeRequest>(MoonvineAssets);
        if (request.IsRequesting)
            return;

        request.Send(m_model.id);
        request.OnSuccEvent += now =>
        {
            if (ShowLikes(before, now))
                UIGuideRoot.GuideOnTopBar(BeginnersGuideEnum.GID_19_NTreeBackNeighbor);
        };
    }
}
