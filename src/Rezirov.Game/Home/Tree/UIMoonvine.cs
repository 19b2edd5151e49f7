/*
 * Shows the child's own tree on top of what TreeScreen shares. Refresh fills the screen from the
 * player's data: buttons, rooms, sky and owner. OnStart adds the balloon, the seeds and the
 * opening flight, and the flight needs the rooms that Refresh has built, since their number sets
 * its height and length. Taps lead to popups, to the like request, or to exits that save the
 * layout before another screen opens.
 */
namespace Rezirov.Game.Home;

/// <summary>The child's own tree. Opened with 1, the view starts at the newest room instead of the ground.</summary>
public sealed partial class UIMoonvine : TreeScreen, IUIRefresh
{
    public const int AtNewestRoom = 1;

    private const int NewestRoomBase = 450;
    private const int NewestRoomStep = 650;
    private const int MonstersForClouds = 3;
    private const int MonstersForSpace = 7;
    private const float BalloonLowY = -620;
    private const float BalloonSeconds = 10;

    public static UIMoonvine? Instance => Sole<UIMoonvine>.Instance;

    private Node Furniture => Child();
    private Node BtnVisitorRecord => Child("VisitorRecord");
    private Node ImageVisit => Child();
    private Node BtnMonstersBook => Child("MonstersBook");
    private Node BtnMedal => Child("Medal");
    private Node BtnNeighbor => Child("ImageNeighbor");

    public void Refresh(params object?[] data)
    {
        var player = Player.Instance;
        Analytics.Event("Open_UI_Moonvine");
        ImageVisit.Active = UITopBar.Instance.moonvineVisit;
        WireButtons();
        ButtonsActive(true);
        Furniture.GetOrAdd<UIMoonvineFurniture>();
        InitTree(player.Monster, player.Tree);
        SkyLayer.Init(player.Fa);
        // Needs InitTree to have run, as the position comes from the room count: three rooms give
        // 450 - 650 * 3 = -1500. With other data the content stays where it is.
        if (data is [AtNewestRoom, ..])
            Content.AnchoredPosition = new Vector2(0, NewestRoomBase - (NewestRoomStep * TreeLoops.Count));
        // Counts the monsters with incomplete cards too, though InitTree builds no room for them.
        // With 3 to 6 entries there are clouds only, from 7 on space as well.
        ShowSky(clouds: player.Monster.Count >= MonstersForClouds, space: player.Monster.Count >= MonstersForSpace);
        ShowOwner(player);
    }

    /// <summary>
    /// The top bar is shared with other screens and outlives this one, so a call with false must be
    /// matched by one with true.
    /// </summary>
    public void ButtonsActive(bool active) =>
        UITopBar.Instance.Node.Active = BtnMonstersBook.Active = BtnNeighbor.Active = Furniture.Active = active;

    protected override void OnWake()
    {
        base.OnWake();
        // UIMoonvineCloudMove reads Instance a single time, in its OnStart, and its cloud stays
        // still if it finds null there.
        Sole<UIMoonvine>.Instance = this;
        BtnNeighbor.Add<UIBeginnersGuide>().GuideId = (int)BeginnersGuideEnum.GID_16_MvineGotoNeighbor;
    }

    protected override void OnStart()
    {
        base.OnStart();
        BtnVisitorRecord.TweenAnchoredY(BalloonLowY, BalloonSeconds).Loops(Tween.Forever, LoopKind.Yoyo);
        var places = Player.Instance.CatchModel?.place ?? [];
        // Prefers the harvest of the own tree and falls back to the first entry; with no entries,
        // no seeds grow. Either way the seeds are marked OwnTree, so they can be tapped.
        if ((places.Find(each => each.place == UIMoonvineSeed.OwnTree) ?? places.FirstOrDefault()) is { } harvest)
            GrowSeeds(harvest.left, UIMoonvineSeed.OwnTree, harvest.layer);
        // Skipping the flight also leaves the routine that shows and hides the room monsters
        // unstarted, until a later call such as a tap on BackTop.
        if (!IsGuideOnTheMonster)
            this.WaitOneFrame(() => MoonvineMoveToTopEffect());
        UIGuideRoot.GuideOnTopBar(BeginnersGuideEnum.GID_21_MvineBackMainMenu);
        this.WaitOneFrame(GuideOnMonsters);
    }

    private void WireButtons()
    {
        CanvasEventListener.Get(BtnMedal).onPointerClick = _ => UIManager.Instance.Open(UIPopupName.UIMedal);
        CanvasEventListener.Get(BtnMonstersBook).onPointerClick = _ => UIManager.Instance.Open(UIPopupName.UIMonsterIllustrated);
        CanvasEventListener.Get(BtnVisitorRecord).onPointerClick = ClickVisitorRecord;
        CanvasEventListener.Get(BtnNeighbor).onPointerClick = ClickNeighbor;
        CanvasEventListener.Get(DianZan).onPointerClick = ClickLike;
        CanvasEventListener.Get(BtnDoor).onPointerDown = ClickBtnDoor;
        CanvasEventListener.Get(Node).onPointerDown = pointer => FXManager.Instance.PointClickFX(pointer.Position);
        // The main menu opens only after the server has accepted the layout.
        UITopBar.Instance.CustomBackActionEvent += () => SaveAndOpen(UIStatusName.UIMainMenu);
    }

    private void ShowOwner(Player player)
    {
        if (player.GetUserModel() is not { } user)
            return;

        ImageAvartar.Sprite = player.TextureAvatar;
        AssetsValue.Text = $"{user.decorate}";
        NickName.Text = user.n;
        LikeCountNum.Text = $"{user.like}";
        // The list holds the ids of those who liked this tree, so the heart is lit if the child's
        // own id is among them.
        ImageRedHeart.Active = user.who.Contains(user.id);
    }

    private void ClickVisitorRecord(PointerEvent pointer)
    {
        // Clears the flag in the top bar as well, or the next Refresh would show the mark again.
        ImageVisit.Active = UITopBar.Instance.moonvineVisit = false;
        UIManager.Instance.Open(UIPopupName.UIVisitorRecord);
    }

    private void ClickLike(PointerEvent pointer)
    {
        // Needs a user with an id, and takes the count before the like from the label itself, so
        // text that is no number ends the tap here.
        if (Player.Instance.GetUserModel() is not { id: not "" } user || !int.TryParse(LikeCountNum.Text, out int before))
            return;

        var request = ServerManager.GetRequest<UpdateLikeRequest>(MoonvineAssets);
        // A tap during a running request stops before a second send and a second handler.
        if (request.IsRequesting)
            return;

        request.Send(user.id);
        request.OnSuccEvent += now =>
        {
            // With 7 before, an answer of 8 celebrates and records the id, 7 only rewrites the
            // number, and 0 changes nothing. The recorded id lets ShowOwner light the heart from
            // this list later.
            if (ShowLikes(before, now))
                user.who.Add(user.id);
        };
    }
}
