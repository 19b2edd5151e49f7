namespace Rezirov.Game.Home;

/// <summary>
/// What the home tree and a neighbour's tree share: the column of rooms, the flight to the top, the door, the likes and the
/// music. Their templates both build on <c>TreeView</c>.
/// </summary>
public abstract class TreeScreen : UIBaseInit, IOnUIChange
{
    public const string TREELOOPROOM = "UIMoonvineLoopItem";
    public const float RoomPitch = 664;

    /// <summary>How far the view can climb a tree without rooms.</summary>
    public const float BareClimb = 2300;

    private const int PartsOfWholeMonster = 3;
    private const string Music = "UINeighborTreeBGM";
    private const float DoorSwell = 1.2f;
    private const float DoorSeconds = 0.3f;
    private const float FirstMonsterPassDelay = 0.5f;
    private const float MonsterPassSeconds = 0.2f;

    /// <summary>While it is false, the room monsters are neither shown nor hidden as the view moves.</summary>
    [NotInTemplate]
    public bool OutCheck = true;

    private Routine? m_monsterPasses;

    /// <summary>The rooms from the ground up.</summary>
    public List<UIMoonvineLoopItem> TreeLoops { get; } = [];

    /// <summary>Whether the room monsters react to taps: not during a flight.</summary>
    public bool canClick => !Rocket.IsFlying;

    public ScrollView ScrollTree => Child<ScrollView>("ScrollViewTree");

    /// <summary>Its y is 0 with the ground in view, and falls as the view climbs.</summary>
    public Node Content => Child();

    /// <summary>Holds the rooms, the highest first.</summary>
    public Node TreeLoop => Child("VerticalLoop");

    public Node FlotageTransform => Child();
    public TreeZoom Zoom => Node.Require<TreeZoom>();

    /// <summary>Shows the owner's decoration points.</summary>
    public Label AssetsValue => Child<Label>();

    protected UIMoonvineFlotagePlaceCtrl SkyLayer => Child<UIMoonvineFlotagePlaceCtrl>(nameof(FlotageTransform));
    protected Image ImageAvartar => Child<Image>();
    protected Label NickName => Child<Label>();
    protected Label LikeCountNum => Child<Label>();
    protected Node DianZan => Child();
    protected Node ImageRedHeart => Child();

    /// <summary>Carries the like request.</summary>
    protected Node MoonvineAssets => Child();

    protected Node BtnDoor => Child();

    private TreeRocket Rocket => Node.Require<TreeRocket>();
    private float Climb => BareClimb + (RoomPitch * TreeLoops.Count);

    /// <summary>Builds a room for each monster whose card is complete.</summary>
    public void InitTree(List<Monster> monsters, List<Tree> trees)
    {
        Utility.ClearChild(TreeLoop);
        TreeLoops.Clear();
        foreach (var monster in monsters.Where(monster => monster.part == PartsOfWholeMonster))
            AddMonster(monster.index, trees);
    }

    /// <summary>Puts a room on top of the others, which lifts the crown.</summary>
    public void AddMonster(int monster, List<Tree> trees)
    {
        if (CreateUIItem(TREELOOPROOM, TreeLoop)?.Add<UIMoonvineLoopItem>() is not { } room)
            return;

        room.Node.SendToBack();
        TreeLoops.Add(room);
        room.Init(monster, trees);
        Content.Size = Content.Size.WithY(Screen.Height + Climb);
    }

    /// <summary>Flies the view to the top of the tree. The tween's completion is the caller's to use.</summary>
    public virtual Tween? MoonvineMoveToTopEffect()
    {
        m_monsterPasses ??= StartRoutine(ShowNearMonsters());
        return Rocket.Fly(-Climb, TreeLoops.Count);
    }

    /// <summary>Lets the placed furniture take touches, or the floors that the monsters run on.</summary>
    public void SetInTheTreeFurnitureState(bool state) => TreeLoops.ForEach(room => room.SetEditable(state));

    public virtual void OnBeforeChange(UIStatusName previous, UIStatusName next) => AudioManager.Instance.StopUI1();

    public void OnAfterChange(UIStatusName previous, UIStatusName next)
    {
    }

    protected override void OnWake() => UIManager.Instance.RegisterObserver(this);

    protected override void OnStart()
    {
        CanvasEventListener.Get(Child("BackTop")).onPointerClick = ChickBackTop;
        AudioManager.Instance.StopUI1();
        AudioManager.Instance.PlayUI1(Music, loop: true);
        Manager.Instance.BgSoundFreeze(true);
    }

    protected override void OnDestroy() => Sole<UIManager>.Instance?.UnRegisterObserver(this);

    /// <summary>The sky grows with the tree: first a belt of clouds, then space above it.</summary>
    protected void ShowSky(bool clouds, bool space)
    {
        Child("CloudCenter").Active = clouds;
        Child("CloudTop").Active = Child("CloudSmallTop").Active = Child("Top").Active = space;
    }

    /// <summary>Hangs bubbles in random places of the crown, as many as there is room for.</summary>
    protected void GrowSeeds(int count, int place, int layer)
    {
        List<Node> slots = [.. Child("SeedContent").Children];
        slots.Shuffle();
        foreach (var slot in slots.Take(count))
            CreateUIItem<UIMoonvineSeed>(slot)?.Init(place, layer);
    }

    /// <summary>Shows the count that a like came back with, and celebrates if it rose.</summary>
    /// <returns>Whether the like was a new one.</returns>
    protected bool ShowLikes(int before, int now)
    {
        if (now == 0)
            return false;

        LikeCountNum.Text = $"{now}";
        if (now <= before)
            return false;

        Child<ParticleEmitter>("dianzanParticle").Play();
        AudioManager.Instance.Play("ClickSupport");
        ImageRedHeart.Active = true;
        return true;
    }

    protected void ClickBtnDoor(PointerEvent pointer)
    {
        var door = Child("ImageDoor");
        door.TweenScale(DoorSwell, DoorSeconds).Ease(Ease.OutBack).OnComplete(() => door.LocalScale = Vector2.One);
        AudioManager.Instance.Play($"Knock{Dice.Range(1, 3)}");
    }

    private void ChickBackTop(PointerEvent pointer)
    {
        if (!Rocket.IsFlying && !Zoom.IsZoomed)
            MoonvineMoveToTopEffect();
    }

    private IEnumerator<Wait> ShowNearMonsters()
    {
        yield return Wait.Seconds(FirstMonsterPassDelay);
        while (true)
        {
            for (int floor = 0; OutCheck && floor < TreeLoops.Count; floor++)
                TreeLoops[floor].M_monster(UIMoonvineLoopItem.IsNearView(floor, Content.AnchoredPosition.Y));
            yield return Wait.Seconds(MonsterPassSeconds);
        }
    }
}
