namespace Rezirov.Game.Home;

/// <summary>
/// The decoration drawer at the foot of the home tree. Its anchored y is 0 when it is closed and its height when it is open;
/// only then can placed pieces be moved.
/// </summary>
public sealed partial class UIMoonvineFurniture : UIBaseInitItem
{
    private const float SlideSeconds = 0.5f;

    /// <summary>The drawer moves this many times as far as the finger on its handle.</summary>
    private const float PullRatio = 2;

    private bool m_furnitureOpenState;
    private Tween? m_slide;

    /// <summary>Raised with each new <see cref="FurnitureOpenState"/>.</summary>
    public event Action<bool>? FlotageEvent;

    public static UIMoonvineFurniture? Instance => Sole<UIMoonvineFurniture>.Instance;

    public bool FurnitureOpenState
    {
        get => m_furnitureOpenState;
        private set
        {
            m_furnitureOpenState = value;
            HomeTree.SetInTheTreeFurnitureState(value);
            FlotageEvent?.Invoke(value);
            Open.Active = !value;
            Close.Active = value;
        }
    }

    /// <summary>A piece that is let go here goes back into the drawer.</summary>
    public Node DragInArea => Child();

    private UIMoonvine HomeTree =>
        Node.GetInParents<UIMoonvine>() ?? throw new InvalidOperationException("The drawer belongs in the home tree.");

    private Node Open => Child("ImageOpenFurniture");
    private Node Close => Child("ImageCloseFurniture");
    private Node ImageBg2Active => Child();
    private Node ImageOpenCloseClick => Child();

    protected override void OnWake() => Sole<UIMoonvineFurniture>.Instance = this;

    protected override void OnStart()
    {
        var handle = CanvasEventListener.Get(Open);
        handle.onPointerClick = ClickOpen;
        handle.onDrag = DragOpen;
        handle.onEndDrag = DragOpenEnd;
        CanvasEventListener.Get(Close).onPointerClick = ClickClose;
        WireArrows();
        FurnitureOpenState = false;
        ImageBg2Active.Active = false;
    }

    private void ClickOpen(PointerEvent pointer)
    {
        Stock();
        Waitfive();
        TweenOpenOrClose(true);
        SetMonsterActive(false);
    }

    private void ClickClose(PointerEvent pointer)
    {
        HideFurnitureGuide();
        Waitfive();
        TweenOpenOrClose(false);
        SetMonsterActive(true);

        // The guide's way to the neighbours starts from the top of the tree, once the view is there.
        if (BeginnersGuideManager.IsDue(BeginnersGuideEnum.GID_16_MvineGotoNeighbor))
            HomeTree.MoonvineMoveToTopEffect()?.OnComplete(() => BeginnersGuideManager.CheckBeginnersGuide(HomeTree.Node));
    }

    private void DragOpen(PointerEvent pointer)
    {
        // The release must not count as a tap as well.
        CanvasEventListener.Get(Open).onPointerClick = null;
        Stock();
        m_slide.Kill();
        ImageBg2Active.Active = true;
        float y = Node.AnchoredPosition.Y + (PullRatio * pointer.Delta.Y);
        Node.AnchoredPosition = new Vector2(0, Math.Clamp(y, 0, Node.Size.Y));
    }

    private void DragOpenEnd(PointerEvent pointer)
    {
        TweenOpenOrClose(Node.AnchoredPosition.Y > Node.Size.Y / 2);
        CanvasEventListener.Get(Open).onPointerClick = ClickOpen;
    }

    private void TweenOpenOrClose(bool open)
    {
        FurnitureOpenState = open;
        ImageBg2Active.Active = true;
        m_slide.Kill();
        m_slide = Node.TweenAnchoredY(open ? Node.Size.Y : 0, SlideSeconds).OnComplete(() =>
        {
            ImageBg2Active.Active = open;
            if (open)
                ShowFurnitureGuide();
            else
                HideFurnitureGuide();
        });
    }

    /// <summary>Keeps fingers off the drawer while it slides.</summary>
    private void Waitfive()
    {
        ImageOpenCloseClick.Active = true;
        After(SlideSeconds, () => ImageOpenCloseClick.Active = false);
    }

    private void SetMonsterActive(bool active)
    {
        HomeTree.OutCheck = active;
        foreach (var monster in HomeTree.Node.GetAllInChildren<UIMoonvineMonsterCtrl>(includeInactive: true))
            monster.Node.Active = active;
    }
}
